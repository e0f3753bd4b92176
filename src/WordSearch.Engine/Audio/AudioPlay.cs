namespace WordSearch.Engine.Audio;

/// <summary>One recorded play of a clip.</summary>
public readonly record struct AudioPlay(string ClipName, float Volume, float Pitch, bool Loop, long Frame);
