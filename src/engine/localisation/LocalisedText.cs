namespace Quorvel.Engine;

/// <summary>Keeps the <see cref="Text"/> on its object at a term's translation, with each "{NAME}" filled in.</summary>
public sealed class LocalisedText : Component
{
    private readonly Dictionary<string, string> _parameters = [];

    public string Term { get; set; } = "";

    public void SetParameter(string name, string value)
    {
        _parameters[name] = value;
        Localise();
    }

    public void Localise() => Require<Text>().Value =
        _parameters.Aggregate(
            Localisation.Translate(Term), (text, parameter) => text.Replace($"{{{parameter.Key}}}", parameter.Value));

    protected override void OnEnabled()
    {
        Localisation.LanguageChanged += Localise;
        Localise();
    }

    protected override void OnDisabled() => Localisation.LanguageChanged -= Localise;
}
