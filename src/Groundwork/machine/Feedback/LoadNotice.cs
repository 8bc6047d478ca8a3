using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Machine.Feedback;

/// <summary>Shows a short message over the view for <see cref="Seconds"/> of play, then hides it.</summary>
public sealed class LoadNotice : Script
{
    public const float Seconds = 2f;

    public SceneObject? Card;

    public Text? Message;

    private float left;

    public void Show(string message)
    {
        Message!.Value = message;
        Card!.SetActive(true);
        left = Seconds;
    }

    protected override void OnFrame()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= World.Clock.DeltaTime;
        if (left <= 0f)
        {
            Card!.SetActive(false);
        }
    }
}
