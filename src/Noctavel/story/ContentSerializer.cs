namespace Noctavel.Story;

/// <summary>What every reader and writer of enciphered content has: where its messages go and the files' cipher.</summary>
public abstract class ContentSerializer
{
    protected ContentSerializer(GameLog log, CipherSettings cipher)
    {
        Log = log;
        Cipher = cipher ?? CipherSettings.BuiltIn;
    }

    /// <summary>Where the messages go; none when null.</summary>
    public GameLog Log { get; set; }

    /// <summary>The cipher of the enciphered files.</summary>
    public CipherSettings Cipher { get; set; }
}
