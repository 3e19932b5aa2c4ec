namespace Noctavel.Services;

/// <summary>One of the maker's other apps, as the backend lists it.</summary>
public class ADRenkeiInfo
{
    public const int DEFAULT_SHOW_ORDER = 999;

    public const string PREF_KEY_SUFFIX = "_PrefKey";

    public string ImageIconURL { get; set; } = "";

    public string AppName { get; set; } = "";

    public string Description { get; set; } = "";

    public string Description_Long { get; set; } = "";

    public string IosURL { get; set; } = "";

    public string AndroidURL { get; set; } = "";

    /// <summary>Smaller numbers are listed first.</summary>
    public int ShowOrder { get; set; } = DEFAULT_SHOW_ORDER;

    /// <summary>When the backend last changed the entry; a later time than the one remembered means a new icon.</summary>
    public DateTime UpdateDateTime { get; set; } = DateTime.UtcNow;

    /// <summary>The settings key that remembers the entry's last seen update time.</summary>
    public string PrefKey => AppName + PREF_KEY_SUFFIX;
}
