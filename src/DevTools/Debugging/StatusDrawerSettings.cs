namespace Zentor.DevTools.Debugging;

/// <summary>Which sections the status overlay shows. Kept in memory only: every start begins with these.</summary>
public sealed class StatusDrawerSettings
{
    public bool Enabled = true;
    public bool DrawTime = true;
    public bool DrawFPS = true;
    public bool DrawWeeklyRewardEventInfo;
    public bool DrawWinStreakEventInfo;
    public bool DrawZentoryChestOfferInfo;
    public bool DrawRegularSaleOfferInfo;
    public bool DrawHappymeter;
    public bool DrawHelpingHand;
    public bool DrawClassicDailyRewardInfo;
    public bool DrawCutsceneAndDialogueInfo;
}
