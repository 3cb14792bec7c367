namespace App;

/// <summary>The seed of a launch: the one given with --seed, or a fresh one, so every launch is a new game that its logged seed replays.
/// Not a cryptographic source: on Linux that loads OpenSSL (about 4 MB resident) for one number.</summary>
public static class LaunchSeed
{
    public static int Choose(int? given) => given ?? System.Random.Shared.Next(int.MaxValue);
}
