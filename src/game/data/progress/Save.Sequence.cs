using System.Globalization;
using Quorvel.Core;

namespace Quorvel.Data;

// Which level each level number stands for: the tutorial, then the table's default sequence, then shuffled sequences of the
// same length. After the tutorial a sequence is cut into blocks of ten with a fixed pattern of kinds.
public sealed partial class Save
{
    private const int BossPosition = 8;

    /// <summary>The numbers are the codes of <see cref="GetCurrentSequenceSet"/>.</summary>
    private enum LevelKind
    {
        Game = 0,
        Boss = 1,
        Bonus = 2,
    }

    public int LevelID => _levelSequence[GetIndexLevelID()];

    private static string StoredSequence => StoredSettings.GetString(LEVEL_SEQUENCE_KEY);

    private int LevelsPastTutorial => Math.Max(0, LevelNumber - TutorialLength - 1);

    public int GetIndexLevelID() => TutorialIsOver ? GetProgressInSequence() : LevelNumber - 1;

    public int GetProgressInSequence() => LevelsPastTutorial % _levelSequence.Count;

    /// <summary>The place in the current block, 0 to 9; 0 during the tutorial.</summary>
    public int GetProgressInMiniSequence() => LevelsPastTutorial % LEVEL_COUNT_IN_MINI_SEQUENCE;

    public int GetCompletedLocationsCount() => LevelsPastTutorial / LEVEL_COUNT_IN_MINI_SEQUENCE;

    public int GetDesiredSequenceLength() => Table.DefaultSequence.Length + (TutorialIsOver ? 0 : TutorialLength);

    /// <param name="level">A place in a block, or -1 for the current level's.</param>
    public bool IsBossLevel(int level = -1) =>
        TutorialIsOver && (level == -1 ? GetProgressInMiniSequence() : level) == BossPosition;

    /// <summary>The kinds of the current block's levels (0 game, 1 boss, 2 bonus); null during the tutorial.</summary>
    public int[]? GetCurrentSequenceSet()
    {
        if (!TutorialIsOver)
        {
            return null;
        }

        var position = GetProgressInSequence();
        var block = StoredLevelIDs().GetRange(position - position % LEVEL_COUNT_IN_MINI_SEQUENCE, LEVEL_COUNT_IN_MINI_SEQUENCE);
        return [.. block.Select(id => (int)KindOfLevel(id))];
    }

    /// <summary>Moves on to the next level. The new number is stored by the next <see cref="Update"/>.</summary>
    public void IncLevel()
    {
        if (GameRecorder.IsRecord)
        {
            return;
        }

        if (LevelNumber == TutorialLength)
        {
            RemoveTutorialLevels();
            OnTutorialComplete?.Invoke();
        }

        if (GetProgressInSequence() + 1 >= _levelSequence.Count)
        {
            CreateShuffleSequence();
        }

        if (IsBossLevel())
        {
            UpdateBossSetIndex();
        }

        _levelNumber = Math.Min(_levelNumber + 1, MAX_LEVEL_NUMBER);
    }

    public bool SequenceHaveTutorialLevels() => StoredLevelIDs().Intersect(Table.GetTutorialLevelsID()).Any();

    /// <summary>A sequence of another length counts as the default one: only an equal length can be compared.</summary>
    public bool IsDefaultSequence(List<int> sequence, bool withTutorial)
    {
        var expected = Table.GetLevelsIDForDefaultSequence(withTutorial);
        return sequence.Count != expected.Length || sequence.SequenceEqual(expected);
    }

    /// <summary>Whether a stored sequence past the tutorial has the wrong length or breaks the block pattern.</summary>
    public bool SequenceIsIncorrect()
    {
        if (!TutorialIsOver || SequenceHaveTutorialLevels())
        {
            return false;
        }

        var elements = GetCurrentSequence();
        return elements.Length != Table.DefaultSequence.Length
            || elements.Where((element, index) => ParseID(element) is not { } id || !LevelsOf(KindAt(index)).Contains(id)).Any();
    }

    public static string CreateSequence(int[] levelsIDs) =>
        string.Join('.', levelsIDs.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>For text made by <see cref="CreateSequence"/>; stored text goes through <see cref="TryParseSequence"/>.</summary>
    public static List<int> ParseLevelSequence(string sequence) =>
        [.. sequence.Split('.').Select(element => int.Parse(element, CultureInfo.InvariantCulture))];

    public static string[] GetCurrentSequence() => StoredSequence.Split('.');

    /// <summary>Logs and skips the elements that are no integers.</summary>
    public static List<int> TryParseSequence(string[] sequence)
    {
        foreach (var element in sequence.Where(element => ParseID(element) is null))
        {
            EngineLog.Error($"Error parse level sequence element {Printable(element)}");
        }

        return ParseIDs(sequence);
    }

    public static List<int> LoadSequence() => TryParseSequence(GetCurrentSequence());

    /// <summary>
    /// A stored element that no longer reads as a number, as when a stray byte got into it, keeps its place, so that no
    /// later level moves: it reads as the number its digits make when that is a level of the kind due there, else as the
    /// level the default sequence has there, which is of that kind. The mended text is stored.
    /// </summary>
    private static void MendStoredSequence()
    {
        var elements = GetCurrentSequence();
        if (!StoredSettings.Has(LEVEL_SEQUENCE_KEY) || elements.All(element => element.Length == 0 || ParseID(element) is not null))
        {
            return;
        }

        var defaults = Table.GetLevelsIDForDefaultSequence(withTutorial: elements.Length > Table.DefaultSequence.Length);
        for (var index = 0; index < elements.Length && index < defaults.Length; index++)
        {
            if (elements[index].Length == 0 || ParseID(elements[index]) is not null)
            {
                continue;
            }

            var due = defaults[index];
            var id = ParseID(new string([.. elements[index].Where(char.IsAsciiDigit)])) is { } digits
                && Table.HasLevel(digits) && KindOfLevel(digits) == KindOfLevel(due)
                    ? digits
                    : due;
            EngineLog.Error($"Error parse level sequence element {Printable(elements[index])}, read as {id}");
            elements[index] = id.ToString(CultureInfo.InvariantCulture);
        }

        StoredSettings.SetString(LEVEL_SEQUENCE_KEY, string.Join('.', elements));
    }

    /// <summary>Stored text for the terminal, with what it cannot show spelt out.</summary>
    private static string Printable(string text) => string.Concat(text.Select(character => char.IsControl(character)
        ? $"\\u{((int)character).ToString("x4", CultureInfo.InvariantCulture)}"
        : character.ToString()));

    public void SetDefaultSequenceInLevelSequence(bool withTutorial) =>
        SetSequence(Table.GetLevelsIDForDefaultSequence(withTutorial));

    /// <summary>Draws a new sequence in which a level repeats only after all others of its kind have been used.</summary>
    public void CreateShuffleSequence()
    {
        var pools = Enum.GetValues<LevelKind>().ToDictionary(kind => kind, _ => new List<int>());
        List<int> sequence = TutorialIsOver ? [] : [.. Table.GetTutorialLevelsID()];
        for (var index = 0; index < Table.DefaultSequence.Length; index++)
        {
            var pool = pools[KindAt(index)];
            if (pool.Count == 0)
            {
                pool.AddRange(LevelsOf(KindAt(index)));
            }

            var drawn = Rng.Range(0, pool.Count);
            sequence.Add(pool[drawn]);
            pool.RemoveAt(drawn);
        }

        SetSequence([.. sequence]);
    }

    private void RemoveTutorialLevels()
    {
        foreach (var id in Table.GetTutorialLevelsID())
        {
            _levelSequence.Remove(id);
        }

        StoredSettings.SetString(LEVEL_SEQUENCE_KEY, CreateSequence([.. _levelSequence]));
    }

    private void SetSequence(int[] levelsIDs)
    {
        var text = CreateSequence(levelsIDs);
        _levelSequence = ParseLevelSequence(text);
        StoredSettings.SetString(LEVEL_SEQUENCE_KEY, text);
    }

    private static List<int> StoredLevelIDs() => ParseIDs(GetCurrentSequence());

    private static List<int> ParseIDs(string[] elements) => [.. elements.Select(ParseID).OfType<int>()];

    private static int? ParseID(string element) => int.TryParse(element, CultureInfo.InvariantCulture, out var id) ? id : null;

    private static LevelKind KindAt(int index) => (index % LEVEL_COUNT_IN_MINI_SEQUENCE) switch
    {
        4 or 9 => LevelKind.Bonus,
        BossPosition => LevelKind.Boss,
        _ => LevelKind.Game,
    };

    private static LevelKind KindOfLevel(int id) => Table.GetLevelByID(id) switch
    {
        { IsBonus: true } => LevelKind.Bonus,
        { IsBossLevel: true } => LevelKind.Boss,
        _ => LevelKind.Game,
    };

    private static int[] LevelsOf(LevelKind kind) => kind switch
    {
        LevelKind.Bonus => Table.GetBonusLevelsID(),
        LevelKind.Boss => Table.GetBossLevelsID(),
        _ => Table.GetGameLevelsID(),
    };
}
