namespace Quorvel.Engine;

/// <summary>A button that opens a list of texts to pick from.</summary>
public sealed class Dropdown : UiComponent
{
    /// <summary>Raised with the index when the value changes.</summary>
    public event Action<int>? ValueChanged;

    public Button Opener { get; set; } = null!;

    /// <summary>Shown while the list is open. A click on it, beside the items, closes the list.</summary>
    public Button Popup { get; set; } = null!;

    /// <summary>Inside the popup, with a layout.</summary>
    public UiRect Items { get; set; } = null!;

    /// <summary>Copied for each option, whose text goes into the first <see cref="Text"/> on it.</summary>
    public Button ItemTemplate { get; set; } = null!;

    public List<string> Options { get; } = [];

    /// <summary>The index of the picked option, or -1.</summary>
    public int Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ValueChanged?.Invoke(value);
            }
        }
    } = -1;

    protected override void OnCreated()
    {
        Opener.Clicked += Open;
        Popup.Clicked += Close;
    }

    protected override void OnEnabled() => Close();

    private void Open()
    {
        foreach (var (index, option) in Options.Index())
        {
            var item = Scene.Instantiate(ItemTemplate, Items);
            item.SceneObject.Name = option;
            item.SceneObject.GetInChildren<Text>()?.Value = option;
            item.Clicked += () =>
            {
                Close();
                Value = index;
            };
        }

        Popup.SceneObject.SetActive(true);
    }

    private void Close()
    {
        Popup.SceneObject.SetActive(false);
        while (Items.Children is [.., var last])
        {
            last.SceneObject.DestroyNow();
        }
    }
}
