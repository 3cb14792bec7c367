using System.Security.Cryptography;

namespace App;

/// <summary>The seed of a launch: the one given with --seed, or a fresh one, so every launch is a new game that its logged seed replays.</summary>
public static class LaunchSeed
{
    public static int Choose(int? given) => given ?? RandomNumberGenerator.GetInt32(int.MaxValue);
}
