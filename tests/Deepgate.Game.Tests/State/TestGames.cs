/*
 * Builds a complete MainData from fixed settings, a fixed creation time and a seeded generator, so
 * tests start from known data.
 */
using Deepgate.Engine.Random;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

/// <summary>Builds new games the way the boot does, with settings that tests control.</summary>
internal static class TestGames
{
    public static readonly string[] Codes =
    {
        "aaa", "code02", "code03", "code04", "code05", "code06", "code07", "code08",
        "code09", "code10", "code11", "code12", "code13", "code14", "zzz999999",
    };

    public static GameSettings Settings() => new()
    {
        SaveKey = TempSaveDirectory.TestKey,
        RedeemCodes = Codes,
        TimeServerUrl = "https://localhost/",
    };

    public static MainData NewGame(int seed = 7)
    {
        // Seeding comes before the id and the tables are made, so whatever they draw from Rng
        // repeats for the same seed.
        Rng.Seed(seed);
        var data = new MainData();
        data.id = NewGameTables.NewPlayerId(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        data.delete = false;
        NewGameTables.BuildAll(data, Settings());
        return data;
    }
}
