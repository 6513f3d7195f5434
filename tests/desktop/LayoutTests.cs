/*
 * Checks how the picture is fitted into a window and how text is fitted into a box. The first two
 * tests work on Letterbox and TextLayout directly, while the last puts real Text components on a
 * canvas, because a size group depends on which of its texts are shown.
 */
namespace Quorvel.Desktop.Tests;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// The picture stays 9 to 16 and is centred. At 1920 × 960 the height limits it: 960 × 9 / 16 =
    /// 540 wide, with (1920 - 540) / 2 = 690 left over on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 960, 690, 0, 540, 960)]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    public void PictureAndPointerKeepTheirShape(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var picture = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(x, y, width, height), picture);
        // A quarter across the picture's top edge is (0.25, 1): window Y grows downwards, viewport
        // Y upwards.
        Assert.Equal(new Vector2(0.25f, 1), picture.ToViewport(new(x + width / 4, y)));
    }

    [Theory]
    [InlineData("one two three", 1000, true, "one two three", false)]
    [InlineData("one two three", 170, true, "one two|three", false)]
    [InlineData("one two three", 170, false, "one two three", true)]
    [InlineData("one\n\ntwo", 1000, false, "one||two", false)]
    [InlineData("Достопримечательность", 170, true, "Достопримечательность", true)]
    [InlineData("aaaaa aaaaa aaaaa aaaaa aaaaa", 130, true, "aaaaa|aaaaa|aaaaa|aaaaa|aaaaa", true)]
    public void TextWrapsBetweenWordsAndShrinksOnlyIfItMust(string text, float width, bool wraps, string lines, bool shrinks)
    {
        var layout = new TextLayout();

        layout.Arrange(text, 40, new(width, 200), wraps, shrinkToFit: true);

        // Lines are ranges into the text. Joined with a bar, an empty line shows as two bars in a
        // row.
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
        Assert.Equal(shrinks, layout.Size < 40);
        // A line's width is stored for font size 1, so it is multiplied by the size before it is
        // compared with the box.
        Assert.All(layout.Lines, line => Assert.InRange(line.Width * layout.Size, 0, width));
    }

    [Fact]
    public void TextsOfAGroupTakeTheSizeOfTheOneThatShrinksMostWhileItIsShown()
    {
        var group = new TextSizeGroup();
        var canvas = Scene.Add(UiRect.Create("Canvas").SceneObject).Add<Canvas>().Transform;
        var (shortWord, longWord, loner) = (Word("PLAY", group), Word("CONDITIONS", group), Word("PLAY", null));
        Frames();
        var layout = new TextLayout();
        layout.Arrange(longWord.Value, longWord.FontSize, new(200, 60), wrap: false, shrinkToFit: true);
        // The long word's size on its own, in the same 200 × 60 box, is what the whole group
        // should take.
        var longWordAlone = layout.Size;

        Assert.Equal(
            (longWordAlone, longWordAlone, 40),
            (layout.SharedSize(shortWord), layout.SharedSize(longWord), layout.SharedSize(loner)));
        // Without this the comparison above could pass with nothing shrunk, as all three sizes
        // would be 40.
        Assert.True(longWordAlone < 40, $"{longWord.Value} fits at {longWordAlone}");

        // A hidden text no longer holds the group down, so the short word returns to its full
        // size.
        longWord.SceneObject.SetActive(false);
        Assert.Equal(40, layout.SharedSize(shortWord));

        Text Word(string value, TextSizeGroup? group)
        {
            var rect = UiRect.Create(value, canvas);
            rect.SizeDelta = new(200, 60);
            var text = rect.SceneObject.Add<Text>();
            (text.Value, text.FontSize, text.SizeGroup) = (value, 40, group);
            return text;
        }
    }
}
