namespace Noctavel.Tests.State;

public class FlushPolicyTests
{
    // Frames are 1/60 s, so the half-second gap between two writes is 30 frames.
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 10 }, new[] { 0, 30 })]
    [InlineData(new[] { 0, 10, 20, 29 }, new[] { 0, 30 })]
    [InlineData(new[] { 0, 45 }, new[] { 0, 45 })]
    [InlineData(new[] { 5, 31, 40, 70 }, new[] { 5, 35, 65, 95 })]
    public void SavesAreWrittenAtTheFramesEndAndBurstsShareAWrite(int[] saveFrames, int[] expectedWriteFrames)
    {
        var f = new StateFixture();
        var writes = new List<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (var _ in saveFrames.Where(s => s == frame))
            {
                f.Data.Money += 1;
                f.Data.SaveGameInfo(false);
            }
            int before = f.Store.FlushCount;
            f.Runtime.Step();
            if (f.Store.FlushCount > before)
            {
                writes.Add(frame);
            }
        }
        Assert.Equal(expectedWriteFrames, writes);
        Assert.All(saveFrames, s => Assert.Contains(writes, w => w >= s && w - s <= 30));
    }

    [Fact]
    public void GoingToTheBackgroundBeginsAWantedWriteAtOnceAndClosingWaitsForOne()
    {
        var f = new StateFixture();
        f.Runtime.Suspend(closing: false);
        Assert.Equal(0, f.Store.FlushCount);

        f.Data.SaveFixedInfo(false);
        f.Runtime.Suspend(closing: false);
        Assert.Equal(1, f.Store.FlushCount);
        f.Runtime.Step();
        Assert.Equal(1, f.Store.FlushCount);

        f.Data.DeleteGameInfo(2);
        f.Runtime.Suspend(closing: true);
        Assert.Equal(2, f.Store.FlushCount);
        Assert.False(f.Data.IsWritePending);
    }

    [Fact]
    public void AClosedProgramFindsEverySaveOnDisk()
    {
        using var folder = new Storage.TempFolder();
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = new FileKeyValueStore(folder.Path) } });
        var data = run.Singleton<DataCR>();
        data.Money = 10;
        data.SaveGameInfo(false);
        run.Step();
        // Within the gap: this one waits for the next write, which closing brings forward.
        data.Money = 20;
        data.SaveGameInfo(false);
        run.Step();
        run.Suspend(closing: true);
        ((FileKeyValueStore)run.Services.Settings).Dispose();

        using var again = new FileKeyValueStore(folder.Path);
        var next = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = again } });
        Assert.Equal(20, next.Singleton<DataCR>().Money);
    }
}
