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
            Assert.Equal(6, Localisation.Languages.Count);
            foreach (var (term, language) in Localisation.Terms.SelectMany(_ => Localisation.Languages, (t, l) => (t, l)))
            {
                var text = Localisation.Find(term, language);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{term} is missing in {language}.");
                Assert.Equal(Parameters(Localisation.Translate(term)), Parameters(text));
            }

            var labels = game.Windows._avaibleWindows.windows
                .SelectMany(window => window.SceneObject.GetAllInChildren<LocalisedText>(includeInactive: true)).ToList();
            Assert.NotEmpty(labels);
            Assert.Empty(labels.Select(label => label.Term).Except(Localisation.Terms));
            Assert.All(Localisation.Languages, language => Assert.NotNull(LanguageItem.FlagOf(language)));
        });
    }

    private static IEnumerable<string> Parameters(string text) => Parameter().Matches(text).Select(match => match.Value).Order();

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();
}
