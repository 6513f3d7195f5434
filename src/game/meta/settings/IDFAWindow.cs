/*
 * Lets the player answer a tracking question with one of two buttons, each of which stores its
 * status and closes the window. The close button is hidden and the background does not close it,
 * so neither offers a way round the question.
 */
using Quorvel.Advertising;
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Asks about tracking before the system would, on a platform that asks. Nothing opens it.</summary>
public sealed class IDFAWindow : Window
{
    internal Button _personalisedButton = null!;
    internal Button _lessRelevantButton = null!;
    internal Button _closeButton = null!;

    public IDFATracking.Status dialog_status { get; private set; }

    public override int ZOrder => -5;

    public override bool CanBeClosedByBackground => false;

    protected override void OnInit()
    {
        _personalisedButton.Clicked += () => Answer(IDFATracking.Status.Authorized);
        _lessRelevantButton.Clicked += () => Answer(IDFATracking.Status.Denied);
        _closeButton.SceneObject.SetActive(false);
    }

    private void Answer(IDFATracking.Status status)
    {
        // Stored before Close, so code that reacts to the closing already finds the answer.
        dialog_status = status;
        Close();
    }
}
