/*
 * Damages a save on disk, starts the real game on it and follows the recovery from outside through
 * the game's log lines and real clicks. Prepare first plays a slot inside the test process and
 * then spoils it, closing its store before the game opens the same folder. The test waits for the
 * notice card, clicks it away, ends the game with a TERM signal and only then reads the money back
 * through a new store. That order matters, because the test and the game share the data folder.
 */
using System.Security.Cryptography;
using System.Text;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// The real program started on a data folder with a damaged save, as each row of the damaged-file tables has
/// it, next to a good backup: it keeps running, shows its notice card, which a real click closes, plays on with
/// the good data and still holds it after it closes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedSaveWindowTests : IDisposable
{
    /// <summary>
    /// Saved by Prepare before the damage and expected again after the game has closed, which shows
    /// that the good data survived the whole run.
    /// </summary>
    private const int GoodMoney = 4321;
    /// <summary>
    /// Both notices are matched as a complete log line, so they must equal the game's own text
    /// character for character. This one tells of a single damaged slot, the next of a damaged
    /// file.
    /// </summary>
    private const string RecordRestored = "セーブデータ1が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。";
    private const string FileRestored = "保存データのファイルが壊れていたため、ひとつ前に保存した内容を読み込みました。壊れたファイルは別に保管してあります。";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private readonly XDisplay display;
    private readonly string data = Path.Combine(Path.GetTempPath(), "noctavel-damaged-" + Guid.NewGuid().ToString("N"));

    public DamagedSaveWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The first kind spoils one value inside a readable store; the other three make the whole main
    /// file unusable, each at a different check: its content, its size or its version.
    /// </summary>
    public enum Damage { BadRecordInGoodStore, LoneSurrogateInChecksummedStore, HugeFile, WrongVersionHeader }

    [XDoToolTheory]
    [InlineData(Damage.BadRecordInGoodStore, RecordRestored)]
    [InlineData(Damage.LoneSurrogateInChecksummedStore, FileRestored)]
    [InlineData(Damage.HugeFile, FileRestored)]
    [InlineData(Damage.WrongVersionHeader, FileRestored)]
    public void TheProgramTellsTheDamageOnACardAndPlaysOnWithTheGoodSave(Damage damage, string seen)
    {
        Prepare(damage);

        using var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        var xdotool = new XDoTool(display);
        var window = xdotool.WindowOf(game.Pid, TimeSpan.FromSeconds(60));
        Assert.True(window != null, "no window appeared\n" + game);
        Assert.True(game.WaitUntil(() => game.ButtonAt(PanelNoticeCR.ButtonName) != null, Patience), "no notice card\n" + game);
        Assert.Contains("[Log] Notice shown = " + seen, game.Lines());

        var (width, height) = xdotool.Size(window);
        var box = Letterbox.Fit(width, height, 540, 960);
        var close = game.ButtonAt(PanelNoticeCR.ButtonName).Value;
        // The game reports positions in 540x960 units with y counted upwards, while the window
        // counts pixels downwards, hence 960 - y. At scale 1 without bars, a y of 900 becomes
        // pixel row 60. The destination offset skips the bars around the picture.
        xdotool.Click(window, box.Destination.X + (int)MathF.Round(close.X * box.Scale), box.Destination.Y + (int)MathF.Round((960f - close.Y) * box.Scale));
        // Waiting for the selection panel as well shows that the game went on after the card, not
        // merely that the button vanished.
        Assert.True(game.WaitUntil(() => game.ButtonAt(PanelNoticeCR.ButtonName) == null
            && (game.Last(PanelReport.Prefix) ?? "").Contains("PanelCustomerSelect"), Patience), "the card did not close onto the selection\n" + game);

        game.Signal("TERM");
        Assert.True(game.WaitForExit(Patience) == 0, "did not close with exit code 0\n" + game);

        Assert.Equal(GoodMoney, StoredMoney());
        // Recovery must not throw the bad data away: a copy with the damaged suffix has to remain
        // in the folder.
        Assert.NotEmpty(Directory.GetFiles(data, "*" + FileKeyValueStore.DamagedSuffix + "*"));
    }

    /// <summary>A played slot written by the game, kept as the backup, beside a main file damaged as the row says.</summary>
    private void Prepare(Damage damage)
    {
        Directory.CreateDirectory(data);
        using (var store = new FileKeyValueStore(data))
        {
            var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } });
            var save = run.Singleton<DataCR>();
            save.Money = GoodMoney;
            save.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
            save.SaveGameInfo(false);
            Assert.True(store.Flush());
            if (damage == Damage.BadRecordInGoodStore)
            {
                // The file stays whole; only the slot's value inside it no longer deciphers.
                store.Set("GameInfo", "AAECAwQFBgcICQoLDA0ODw==");
                // The first flush put the good slot on disk and this one writes the bad value
                // after it. Returning here skips the move below, as this case needs the main file
                // in place.
                Assert.True(store.Flush());
                return;
            }
        }
        var main = Path.Combine(data, FileKeyValueStore.FileName);
        // The good file becomes the backup, leaving the main name free for the damaged file
        // written below. The store is already disposed here, so it can't write the main file
        // again.
        File.Move(main, main + ".bak");
        switch (damage)
        {
            case Damage.LoneSurrogateInChecksummedStore:
                // The doubled backslash puts the escape itself into the file as plain characters.
                // Length and checksum are therefore correct, and the fault shows only when the
                // JSON text is decoded.
                File.WriteAllBytes(main, Checksummed("1", "{\"GameInfo\":\"\\ud800\"}"));
                break;
            case Damage.WrongVersionHeader:
                File.WriteAllBytes(main, Checksummed("2", "{}"));
                break;
            case Damage.HugeFile:
                using (var huge = File.Create(main))
                {
                    // One byte over the limit is the smallest size that must be refused. Setting
                    // the length avoids writing the content out.
                    huge.SetLength(FileKeyValueStore.MaxFileBytes + 1);
                }
                break;
        }
    }

    /// <summary>
    /// Builds a store file whose header matches its body: version, body length in bytes and
    /// lowercase SHA-256, ended by a line feed. For "{}" the length is 2. A wrong version is thus
    /// the only fault in its case.
    /// </summary>
    private static byte[] Checksummed(string version, string payload)
    {
        var body = Encoding.UTF8.GetBytes(payload);
        var header = Encoding.ASCII.GetBytes($"NOCTAVEL-STORE {version} {body.Length} {Convert.ToHexStringLower(SHA256.HashData(body))}\n");
        return header.Concat(body).ToArray();
    }

    /// <summary>
    /// Opens a new store and Runtime so that the amount comes from disk. Call it only once the game
    /// has exited.
    /// </summary>
    private int StoredMoney()
    {
        using var store = new FileKeyValueStore(data);
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } });
        return run.Singleton<DataCR>().Money;
    }
}
