using Engine.Logging;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Screens.Tests.Common;

/// <summary>
/// A save file whose money row has a shape the game never writes (an integer outside 32 bits,
/// text, a real, a blob or NULL in an integer row, a type number the game does not know). Such a
/// row once read as absent, so as the first visit: slot coins 103 became 500, blackjack money 422
/// became 5 000. It is damaged: cleared with a warning naming the key, what it held kept aside,
/// the player told, and no first-visit money.
/// </summary>
public sealed class DamagedSaveRowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-rows-" + Guid.NewGuid().ToString("N"));

    public DamagedSaveRowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string, string, string> Rows()
    {
        var data = new TheoryData<string, string, string>();
        var games = new[] { ("vx_slot_coins", "ClassicSlot", "1"), ("Money", "BlackjackTable", "1"), ("TotalBalance", "RouletteEuropean", "2") };
        foreach (var (key, screen, type) in games)
            foreach (var row in new[] { $"{type}, 9999999999", $"{type}, 'lots'", $"{type}, 103.5", $"{type}, x'0102'", $"{type}, NULL", "7, 103" })
                data.Add(key, screen, row);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void AMoneyRowOfTheWrongShapeIsDamagedNotAFirstVisit(string key, string screen, string row)
    {
        string file = DataFolder.StoreFile(dir);
        using (var store = SqliteStore.Open(file, new Logger()))
        {
            // Every game visited before, with money of its own.
            store.SetInt("vx_slot_coins", 103);
            store.SetInt("Money", 422);
            store.SetFloat("TotalBalance", 77f);
            store.Save();
        }
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"UPDATE entries SET type = {row.Split(',')[0]}, value = {row[(row.IndexOf(',') + 1)..]} WHERE key = '{key}'";
            Assert.Equal(1, cmd.ExecuteNonQuery());
        }

        var opened = SqliteStore.Open(file, new Logger());
        using var game = new TestGame(screen, store: opened);
        game.Frames(5);

        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith($"The saved \"{key}\" holds no", StringComparison.Ordinal));
        Assert.StartsWith("damaged: ", game.Store.GetString(key + "_damaged"));
        // No first-visit money: the start entry of a new player is not made, and the balance is not the new player's.
        var start = RoundLedger.Of(game.Runtime).Book(LedgerGames.Account(screen switch
        {
            "ClassicSlot" => LedgerGames.Slots,
            "BlackjackTable" => LedgerGames.Blackjack,
            _ => LedgerGames.Roulette,
        })).Where(e => e.Kind == LedgerKind.Start);
        Assert.Empty(start);
        // (The roulette tops an empty balance up to its starting chips, as it does for any player gone broke.)
        if (key != "TotalBalance") Assert.NotEqual(key == "Money" ? 5000 : 500, game.Store.GetInt(key, -1));
        // The other games' money is untouched.
        if (key != "vx_slot_coins") Assert.Equal(103, game.Store.GetInt("vx_slot_coins"));
        if (key != "Money") Assert.Equal(422, game.Store.GetInt("Money"));
    }
}
