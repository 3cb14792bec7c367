namespace Game.Sound.Music;

/// <summary>A note of a melody: where it starts and how long it lasts in beats; a rest has no pitch.</summary>
public readonly record struct Note(float Beat, float Beats, int? Midi);
