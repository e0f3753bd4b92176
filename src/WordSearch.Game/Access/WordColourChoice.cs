namespace WordSearch.Game.Access;

/// <summary>Whether every found word's line takes the theme colour, or each word a colour of its own.</summary>
public enum WordColourChoice
{
    OneColour = 0,
    ColourPerWord = 1,
}
