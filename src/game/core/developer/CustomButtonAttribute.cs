namespace Quorvel.Core;

/// <summary>Marks a method that an editor may offer as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomButtonAttribute(
    string text = "",
    CustomButtonAttribute.ButtonEnableMode enableMode = CustomButtonAttribute.ButtonEnableMode.Always) : Attribute
{
    public enum ButtonEnableMode
    {
        Always = 0,
        Play = 1,
        Editor = 2,
    }

    public string Text { get; } = text;

    public ButtonEnableMode EnableMode { get; } = enableMode;
}
