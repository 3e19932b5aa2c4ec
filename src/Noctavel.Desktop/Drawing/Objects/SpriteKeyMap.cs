using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// The one place where the game's own sprite names ("Customer_Genta", "Road", "handle_wheel",
/// "Fukidashi_Normal_TailUp", "Building01", "Button") become art keys ("family/name"). A name that is
/// already an art key passes through; an unknown name passes through too (its drawer stands in for it);
/// a name mapped to "" is meant to draw nothing.
/// </summary>
public static class SpriteKeyMap
{
    private static readonly Dictionary<string, string> Fixed = new()
    {
        ["Road"] = "road.surface/normal",
        ["Car01"] = "taxi.body/Blue",
        ["handle_wheel"] = "ui.wheel/normal",
        ["handle_ring"] = "ui.ring/normal",
        ["handle_cursol"] = "ui.cursor/normal",
        ["handle_console"] = "hud.console/normal",
        ["handle_drivesign"] = "hud.sign/nothing",
        ["handle_drivesign_good"] = "hud.sign/good",
        ["handle_drivesign_bad"] = "hud.sign/bad",
        ["handle_rate"] = "ui.gauge/fill",
        ["handle_rateframe"] = "ui.gauge/frame",
        ["handle_itemgauge"] = "hud.gauge/pink",
        ["handle_itemframe"] = "hud.gauge/frame",
        ["handle_meter"] = "hud.meter/dial",
        ["handle_needle"] = "hud.meter/needle",
        ["handle_item"] = "hud.item/closed",
        ["handle_item_opened"] = "hud.item/opened",
        ["handle_item_using"] = "hud.item/using",
        ["handle_giveup"] = "hud.button/red",
        ["handle_timecaution"] = "hud.pill/red",
        ["handle_topbar"] = "hud.topbar/normal",
        ["handle_road"] = "hud.road/normal",
        ["handle_taximarker"] = "hud.marker/taxi",
        ["handle_goal"] = "hud.marker/goal",
        ["handle_badge"] = "hud.pill/dark",
        ["handle_banner_up"] = "hud.pill/green",
        ["handle_banner_down"] = "hud.pill/red",
        ["handle_banner_max"] = "hud.pill/yellow",
        ["handle_banner_item"] = "hud.pill/pink",
        ["handle_banner_over"] = "hud.pill/cyan",
        ["hint_frame"] = "hud.hint/frame",
        ["hint_ring"] = "hud.hint/ring",
        ["hint_mark"] = "hud.hint/mark",
        ["hint_hand"] = "hud.hint/hand",
        ["handle_cursol_time"] = "hud.hint/timering",
        ["GuageBack"] = "ui.gauge/frame",
        ["GuageFill"] = "ui.gauge/fill",
        ["Guage"] = "ui.gauge/fill",
        ["Building01"] = "road.item/ramen",
        ["Building02"] = "road.item/bakery",
        ["Building03"] = "road.item/ramen",
        ["Building04"] = "road.item/neon",
        ["Shop01"] = "road.item/vending",
        ["GuardRail01"] = "road.item/guardrail",
        ["GuardRail02"] = "road.item/guardrail",
        ["Grid"] = "garage.grid/part",
        ["Dirt_Body"] = "taxi.dirt/body",
        ["Dirt_Roof"] = "taxi.dirt/roof",
    };

    /// <summary>
    /// Prefixes tried from top to bottom, so "Lamp02" gives "road.item/lamp". None begins with
    /// another now; if one ever does, the longer must come first or it is never reached.
    /// </summary>
    private static readonly (string Prefix, string Key)[] Families =
    [
        ("Lamp", "road.item/lamp"),
        ("Tree", "road.item/tree"),
        ("Bush", "road.item/bush"),
        ("Neon", "road.item/neon"),
        ("Vending", "road.item/vending"),
        ("Panel", "ui.panel/light"),
        ("Button", "ui.button/normal"),
    ];

    /// <summary>The art key for a game sprite name (see the type's summary for what passes through).</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Known = new();

    /// <summary>The art key for a game sprite name; each name is worked out once.</summary>
    public static string ToArt(string sprite) =>
        string.IsNullOrEmpty(sprite) ? sprite ?? "" : Known.GetOrAdd(sprite, static s => Resolve(s));

    private static string Resolve(string sprite)
    {
        if (string.IsNullOrEmpty(sprite) || sprite.Contains('/'))
        {
            return sprite ?? "";
        }
        if (Fixed.TryGetValue(sprite, out var key))
        {
            return key;
        }
        if (sprite.StartsWith("Fukidashi_", StringComparison.Ordinal))
        {
            return Bubble(sprite["Fukidashi_".Length..]);
        }
        if (sprite.StartsWith("Customer_", StringComparison.Ordinal)
            && Enum.TryParse<CharactorType>(sprite["Customer_".Length..], out var who))
        {
            return PassengerArt.Key(who, waiting: true).ToString();
        }
        foreach (var (prefix, art) in Families)
        {
            if (sprite.StartsWith(prefix, StringComparison.Ordinal))
            {
                return art;
            }
        }
        return sprite;
    }

    /// <summary>True when the name is meant to draw nothing.</summary>
    public static bool DrawsNothing(string sprite) => !string.IsNullOrEmpty(sprite) && ToArt(sprite).Length == 0;

    // "Normal", "Hard_TailUp", "MokuMoku_TailDown" → the bubble or its tail.
    private static string Bubble(string rest)
    {
        // Only the first underscore cuts: "Hard_TailUp" gives "Hard" and "TailUp", while "Normal"
        // has no cut and leaves the tail empty.
        int cut = rest.IndexOf('_');
        string shape = cut < 0 ? rest : rest[..cut];
        string tail = cut < 0 ? "" : rest[(cut + 1)..];
        // NotSet parses as a valid member, so it needs its own test to be turned away.
        if (!Enum.TryParse<FukidashiShapeType>(shape, out var type) || type == FukidashiShapeType.NotSet)
        {
            // ToArt cut the prefix off, so it is put back to return the name as it came in.
            return "Fukidashi_" + rest;
        }
        // With the shape Hard, "TailUp" gives "bubble.tail/Hard/up" and no tail gives
        // "bubble/Hard"; an unknown tail returns the whole name unchanged.
        return tail switch
        {
            "" => $"bubble/{type}",
            "TailUp" => $"bubble.tail/{type}/up",
            "TailDown" => $"bubble.tail/{type}/down",
            _ => "Fukidashi_" + rest,
        };
    }
}
