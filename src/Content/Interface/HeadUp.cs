using AdsCore;

namespace Hearthline.Content.Interface;

/// <summary>What the head-up canvas holds that the game manager is wired with.</summary>
internal sealed record HeadUp(GlobalMoneyCounter Money, DynamicJoystick Joystick, TimerRewardButton MoneyReward, TimerRewardButton BoosterReward, EndLevelUI LevelTimer);
