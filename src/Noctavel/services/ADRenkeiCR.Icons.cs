using System.Globalization;

namespace Noctavel.Services;

public partial class ADRenkeiCR
{
    private readonly Queue<Action> iconSteps = new();
    private ADRenkeiIconCache cache;
    private int loadedIcons;
    private bool prefsChanged;

    public ADRenkeiIconCache Cache => cache ??= new ADRenkeiIconCache(Runtime.Services.CacheDirectory, Log);

    private IKeyValueStore Prefs => Runtime.Services.Settings;

    /// <summary>
    /// Loads the entry's icon: from the cache unless the backend changed the entry since it was last seen,
    /// else from the web. The entry's time is remembered only once its icon is in hand, so a failed download
    /// is tried again on the next run instead of leaving an old icon marked as current.
    /// </summary>
    private void FetchIcon(ADRenkeiInfo info)
    {
        bool forced = IsChanged(info);
        if (!WebAddress.IsWeb(info.ImageIconURL))
        {
            IconFailed("ADRenkei: the icon address is not a web address: " + info.AppName);
            return;
        }
        if (!forced && Cache.Has(info.ImageIconURL))
        {
            Log.Log("ADRenkei: File existed.Read From Local.");
            var cached = Cache.Read(info.ImageIconURL);
            // Read gives null for an unreadable or damaged file, so control falls through to the
            // download.
            if (cached != null)
            {
                IconLoaded(info, cached);
                return;
            }
        }
        Download(info);
    }

    private bool IsChanged(ADRenkeiInfo info)
    {
        // With no remembered time a cached file is still accepted, and IconLoaded then stores the
        // entry's time.
        if (!Prefs.Has(info.PrefKey))
        {
            return false;
        }
        // An unreadable remembered time cannot vouch for the cached icon.
        if (!long.TryParse(Prefs.Get(info.PrefKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            return true;
        }
        DateTime seen;
        try
        {
            seen = DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return true;
        }
        // Equal times count as unchanged: remembered 10:00 against 10:00 keeps the cached icon,
        // against 10:01 downloads again.
        return info.UpdateDateTime.ToUniversalTime() > seen.ToUniversalTime();
    }

    private void Download(ADRenkeiInfo info)
    {
        Log.Log("ADRenkei: File not existed.Try to get from internet.");
        var web = Runtime.Services.Web;
        if (web == null)
        {
            IconFailed("ADRenkei: no web client to download the icon.");
            return;
        }
        // The answer is stored on a later frame's budget, not in whatever frame it happens to arrive.
        web.GetBytes(info.ImageIconURL.Trim(), result => iconSteps.Enqueue(() => Downloaded(info, result)));
    }

    private void Downloaded(ADRenkeiInfo info, WebResult result)
    {
        if (IsDestroyed)
        {
            return;
        }
        if (result == null || !result.Ok)
        {
            IconFailed("ADRenkei: " + (result?.Error is { Length: > 0 } error ? error : "the icon download failed."));
            return;
        }
        var picture = RawPicture.FromPng(result.Bytes);
        if (picture == null)
        {
            IconFailed(RawPicture.TryReadSize(result.Bytes, out int w, out int h)
                ? $"ADRenkei: the downloaded icon is {w}x{h}, larger than {RawPicture.MaxSide} a side: {info.AppName}"
                : "ADRenkei: the downloaded icon is not a PNG: " + info.AppName);
            return;
        }
        Log.Log("ADRenkei: File read complete from internet.");
        Cache.Write(info.ImageIconURL, picture);
        IconLoaded(info, picture);
    }

    /// <summary>Runs the queued icon steps, at most <see cref="IconStepsPerFrame"/> of them.</summary>
    private void RunIconSteps()
    {
        for (int i = 0; i < IconStepsPerFrame && !IsDestroyed && iconSteps.TryDequeue(out var step); i++)
        {
            step();
        }
    }

    /// <summary>
    /// Removes the remembered times of apps the backend no longer lists (the keys are the backend's choice and
    /// would otherwise pile up in the save), and notes the apps listed now.
    /// </summary>
    private void ForgetUnlistedApps(HashSet<string> listed)
    {
        var before = Prefs.Get(KEY_LISTED_APPS, "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var gone in before.Where(name => !listed.Contains(name)))
        {
            Prefs.Delete(gone + ADRenkeiInfo.PREF_KEY_SUFFIX);
            prefsChanged = true;
        }
        var now = string.Join("\n", listed.OrderBy(n => n, StringComparer.Ordinal));
        if (Prefs.Get(KEY_LISTED_APPS, "") != now)
        {
            Prefs.Set(KEY_LISTED_APPS, now);
            prefsChanged = true;
        }
    }

    private void IconLoaded(ADRenkeiInfo info, RawPicture picture)
    {
        // Entries sharing an address overwrite one dictionary slot, so completion is counted in
        // loadedIcons, not by the dictionary's size.
        DicIconImage[info.ImageIconURL] = picture;
        loadedIcons++;
        string time = info.UpdateDateTime.ToBinary().ToString(CultureInfo.InvariantCulture);
        if (Prefs.Get(info.PrefKey, null) != time)
        {
            Prefs.Set(info.PrefKey, time);
            prefsChanged = true;
        }
        OnIconSettled();
    }

    private void IconFailed(string message)
    {
        Log.Warning(message);
        FailedIconCount++;
        OnIconSettled();
    }

    private void OnIconSettled()
    {
        if (!LoadingIsComplete)
        {
            return;
        }
        BuildPanelIfComplete();
        if (prefsChanged)
        {
            prefsChanged = false;
            Prefs.BeginFlush();
        }
    }
}
