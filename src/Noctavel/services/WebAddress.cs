namespace Noctavel.Services;

/// <summary>Which addresses the game lets out of itself: into the browser or into a download.</summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address with a host; anything else (files, scripts, app schemes) is refused.</summary>
    public static bool IsWeb(string address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The configured privacy-policy page when it is a web address; null when there is none to open.</summary>
    public static string PrivacyPolicy(Runtime runtime) =>
        runtime.Services.Config.TryGetValue(MainScene_FukidashiEventReceiver.CONFIG_PRIVACY_POLICY_URL, out var url) && IsWeb(url) ? url.Trim() : null;

    /// <summary>Opens the address in the browser when it is a web address; false (and a warning) otherwise.</summary>
    public static bool Open(Runtime runtime, string address, string what)
    {
        if (!IsWeb(address))
        {
            runtime.Log.Warning("Not a web address, not opened: " + what);
            return false;
        }
        if (runtime.Services.Browser == null)
        {
            runtime.Log.Warning("No browser to open " + what);
            return false;
        }
        runtime.Services.Browser.Open(address.Trim());
        return true;
    }
}
