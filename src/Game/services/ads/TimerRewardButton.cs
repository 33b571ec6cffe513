using Hearthline.Engine.Scenes;

namespace AdsCore;

/// <summary>A head-up button that offers a reward for watching a rewarded ad. For now it offers nothing: <see cref="Init"/> does nothing.</summary>
public class TimerRewardButton : Behaviour
{
    /// <summary>Starts the button's timers once the ad facade is started; called by the game manager's services routine. Does nothing yet.</summary>
    public void Init()
    {
    }
}
