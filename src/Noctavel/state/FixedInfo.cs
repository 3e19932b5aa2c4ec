namespace Noctavel.State;

/// <summary>What does not depend on the save slot: the current slot number and the two volumes.</summary>
public sealed class FixedInfo
{
    /// <summary>The current save slot, 0 to 4.</summary>
    public int NowSaveDataNo { get; set; }

    public float Volume_SE { get; set; } = 0.5f;

    public float Volume_BGM { get; set; } = 0.5f;

    public string ToJson() => SaveJson.Write(this, SaveJsonContext.Shared.FixedInfo);

    /// <summary>The record read from <paramref name="json"/>, or null when the text is not a JSON object of this kind.</summary>
    public static FixedInfo FromJson(string json) => SaveJson.TryRead(json, SaveJsonContext.Shared.FixedInfo, out var info, out _) ? info : null;
}
