using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Services;

/// <summary>
/// The window of the desktop's consent manager: a question with an Accept and a Decline button. Content authors it as the
/// template <see cref="TemplateName"/>; the manager makes one for each flow and destroys it once it is answered.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public const string TemplateName = "Consent Dialog";

    public Button? accept;

    public Button? decline;

    private Action<ConsentAnswer>? answered;

    /// <summary>Waits for the user: <paramref name="onAnswered"/> runs once, with the first button tapped.</summary>
    public void Ask(Action<ConsentAnswer> onAnswered) => answered = onAnswered ?? throw new ArgumentNullException(nameof(onAnswered));

    /// <summary>Answers as a tap on one of the buttons does.</summary>
    public void Answer(ConsentAnswer answer)
    {
        var callback = answered;
        answered = null;
        callback?.Invoke(answer);
    }

    protected override void Awake()
    {
        // Subscribed here, on the live dialog: a template's subscriptions would point at the template.
        if (accept is not null)
        {
            accept.Clicked += () => Answer(ConsentAnswer.Accept);
        }

        if (decline is not null)
        {
            decline.Clicked += () => Answer(ConsentAnswer.Decline);
        }
    }
}
