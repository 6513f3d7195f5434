/*
 * Pins down how records behave as data: their layout in bytes, reading over old contents, creation
 * by class id, reset and clone. Wire turns records into bytes and back, and comparing those bytes
 * stands in for comparing field by field.
 */
using marlo;
using MessagePack;
using Quorvel.Data;

namespace Quorvel.Tests;

public class RecordTests
{
    [Fact]
    public void RecordsAreArraysOfTheirFieldsInDeclarationOrder()
    {
        var save = new DataSave();
        save.reset();
        // An array of two equal parts, each 93 A0 92 00 A0 90: an empty string, a pair of 0 and an
        // empty string, and an empty list.
        Assert.Equal("9293A09200A09093A09200A090", Wire.Hex(save));
        Assert.Equal("9405A0CA42C80000CA40200000", Wire.Hex(new ConfHealth { id = 5, hp = 100, regeneration = 2.5f }));

        // The order in which fields are set here does not matter; the array below follows their
        // declaration.
        var ability = new ConfAbility { id = 1, name = "dash", ui_slot = -2, can_toggle = true, cond = { fn = "ready" } };
        Assert.Equal(
            """[1,"","dash",-2,0,0,0,false,true,["",""],["","ready"]]""",
            MessagePackSerializer.ConvertToJson(Wire.Write(ability), cancellationToken: TestContext.Current.CancellationToken));
    }

    [Fact]
    public void ReadingReplacesWhatTheRecordHeld()
    {
        const string Json = """[9,"@days",[[0,"",[4,300],2.5],[0,"",[],70]]]""";
        byte[] theirs = MessagePackSerializer.ConvertFromJson(Json, cancellationToken: TestContext.Current.CancellationToken);
        // Starts with three days while the data has two, so a reader that only added or overwrote
        // would leave too many.
        var rewards = new ConfDailyRewards { items = [new(), new(), new()] };

        Meta.Sync(Wire.Reading(theirs), rewards);

        Assert.Equal((9u, "@days"), (rewards.id, rewards.strid));
        Assert.Equal([2.5f, 70], rewards.items.Select(day => day.value));
        Assert.Equal([4, 300], rewards.items[0].items);
    }

    [Fact]
    public void EveryRecordClassIsRegisteredUnderTheHashOfItsNameAndReadsItselfBack()
    {
        var classes = typeof(ConfBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(AutogenRecord))).ToList();
        // Assert.All passes on an empty list, so the search must be shown to find something.
        Assert.NotEmpty(classes);
        Assert.All(classes, type =>
        {
            // The id comes from the class name, so renaming a class changes the id under which its
            // data is found.
            var record = AutogenBundle.createById(Hash.CRC28(type.Name))!;
            Assert.IsType(type, record);
            Assert.Equal(Hash.CRC28(type.Name), record.CLASS_ID());
            Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(Wire.Reading(Wire.Write(record)), ref record));
        });
        // DataSave has a class id as well, but the bundle does not create it.
        Assert.Null(AutogenBundle.createById(DataSave.STATIC_CLASS_ID));
    }

    [Fact]
    public void ResetRestoresDefaultsInPlaceAndCreatesWhatIsMissing()
    {
        // The default amount is 1, not 0, so clearing to zero would not pass as a reset.
        var amount = new ItemAmount { proto_id = 3, amount = 50 };
        var offset = new ConfVec3 { x = 1 };
        // One nested record exists and one is null: the first must be kept and emptied, the second
        // created.
        var camera = new ConfMainCamera { strid = "@x", target_offset = offset, damping = null! };

        amount.reset();
        camera.reset();

        Assert.Equal((0u, 1L), (amount.proto_id, amount.amount));
        Assert.Same(offset, camera.target_offset);
        Assert.Equal(Wire.Hex(new ConfMainCamera()), Wire.Hex(camera));
    }

    [Fact]
    public void ACloneIsEqualButSeparate()
    {
        var game = new DataGame { ext_id = "e", player = new() { id = 7, name = "Pip" }, items = [new() { amount = -5 }, new()] };
        var twin = (DataGame)game.clone();

        Assert.Equal((game.ext_id, game.player), (twin.ext_id, twin.player));
        Assert.Equal(game.items, twin.items);
        // Equal contents are not enough: a shared list would let a change to the clone reach the
        // first record.
        Assert.NotSame(game.items, twin.items);
    }
}
