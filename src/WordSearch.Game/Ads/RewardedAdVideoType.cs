namespace WordSearch.Game.Ads;

/// <summary>What a rewarded video is watched for; it travels unchanged to the rewarded-video listeners.</summary>
public enum RewardedAdVideoType
{
    Hint_gp = 0,
    QuickNote_gp = 1,
    ChestWinExtra_dw = 2,
    DcTicket = 3,
}
