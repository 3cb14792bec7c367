namespace Game.Sound.Music;

/// <summary>How the bass walks over each bar's chord.</summary>
public enum BassStyle
{
    /// <summary>Root on the first and third beat.</summary>
    Roots,

    /// <summary>Root, third, fifth, third: one note per beat.</summary>
    Walking,

    /// <summary>Root and fifth alternating in eighths.</summary>
    Bounce,

    /// <summary>Root on the first beat of a three-beat bar, the fifth after.</summary>
    Waltz,
}
