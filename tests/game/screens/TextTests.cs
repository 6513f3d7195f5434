/*
 * Checks the localisation table for gaps and the windows' labels for unknown terms. The one test
 * plays an installation to the menu, walks through each pair of term and language, and then
 * compares the labels' terms with the table. Parameters turns the placeholders of a text into one
 * string, so that two texts can be compared by them.
 */
using System.Text.RegularExpressions;

namespace Quorvel.Tests;

public sealed partial class TextTests
{
    [Fact]
    public void EveryTermIsWrittenInEveryLanguageAndEveryLabelHasATerm()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            game.ToMenu();
            foreach (var (term, language) in Localisation.Terms.SelectMany(_ => Localisation.Languages, (t, l) => (t, l)))
            {
                var text = Localisation.Find(term, language);
                Assert.False(string.IsNullOrWhiteSpace(text), $"The term {term} is missing in {language}.");
                var (wanted, written) = (Parameters(Localisation.Translate(term)), Parameters(text));
                Assert.True(wanted == written, $"The term {term} in {language} has the parameters {written}, not {wanted}.");
            }

            var labels = game.Windows._avaibleWindows.windows
                .SelectMany(window => window.SceneObject.GetAllInChildren<LocalisedText>(includeInactive: true)).ToList();
            // With no labels found, the check below would pass without having looked at anything.
            Assert.NotEmpty(labels);
            Assert.Empty(labels.Select(label => label.Term).Except(Localisation.Terms));
        });
    }

    /// <summary>
    /// Sorts the placeholders, so a translation may put them in another order, but keeps repeats:
    /// "{b} of {a}, {b}" gives "{a} {b} {b}".
    /// </summary>
    private static string Parameters(string text) =>
        Parameter().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal).ToList() is { Count: > 0 } names
            ? string.Join(' ', names)
            : "none";

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();
}
