namespace Noctavel.Platform;

/// <summary>
/// A stand-in advertising SDK for headless runs: ready or not (for all placements, or per placement), and
/// each show ends with <see cref="Result"/> at once, or is held until <see cref="Complete"/> when
/// <see cref="HoldResults"/> is set.
/// </summary>
public sealed class FakeAdsSdk : IAdsSdk
{
    private readonly List<(string id, Action<AdShowResult> done)> held = new();

    public bool Ready { get; set; } = true;

    /// <summary>Placements whose readiness differs from <see cref="Ready"/>.</summary>
    public Dictionary<string, bool> ReadyByPlacement { get; } = new();

    public AdShowResult Result { get; set; } = AdShowResult.Finished;

    public bool HoldResults { get; set; }

    public string GameId { get; private set; }

    public bool TestMode { get; private set; }

    public int InitializeCount { get; private set; }

    /// <summary>The identifiers shown, in order.</summary>
    public List<string> Shown { get; } = new();

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        InitializeCount++;
    }

    public bool IsReady(string placementId) => ReadyByPlacement.TryGetValue(placementId ?? "", out var ready) ? ready : Ready;

    public void Show(string placementId, Action<AdShowResult> done)
    {
        Shown.Add(placementId);
        if (HoldResults)
        {
            held.Add((placementId, done));
            return;
        }
        done?.Invoke(Result);
    }

    /// <summary>Ends the held shows with the result.</summary>
    public void Complete(AdShowResult result)
    {
        var pending = held.ToList();
        held.Clear();
        foreach (var (_, done) in pending)
        {
            done?.Invoke(result);
        }
    }
}
