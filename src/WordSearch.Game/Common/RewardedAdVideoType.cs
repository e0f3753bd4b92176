namespace WordSearch.Game.Common;

/// <summary>What a rewarded video was asked for; the value travels unchanged to the listeners.</summary>
public enum RewardedAdVideoType
{
    Hint_gp = 0,
    QuickNote_gp = 1,
    ChestWinExtra_dw = 2,
    DcTicket = 3,
}
