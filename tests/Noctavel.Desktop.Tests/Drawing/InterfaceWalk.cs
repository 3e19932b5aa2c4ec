using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// The interface texts a player can meet: every panel template of the assembled scene built on its canvas, and
/// every gallery moment played to its picture. A text is taken with what it will read once typed out.
/// </summary>
internal static class InterfaceWalk
{
    public sealed record Shown(string Where, UIText Text, string Content)
    {
        public override string ToString() => $"{Where}: {Path(Text.GameObject)} \"{Content.Replace("\n", "\\n")}\"";
    }

    public static IEnumerable<object[]> MomentNames() => GalleryMoments.All().Select(m => new object[] { m.Name });

    /// <summary>Each panel template of the shipped scene, built alone under the canvas it opens on.</summary>
    public static IEnumerable<(string Name, HeadlessHost Host, SceneObject Panel)> Templates()
    {
        foreach (var template in Scene().UI.Param.ListPanelTemplate.ToList())
        {
            var script = Scene();
            var parent = script.UI.Param.PanelSafeArea ?? script.UI.Param.Canvas;
            var panel = template.Create(script.Host.Scene, parent);
            script.Host.Step(2);
            yield return (template.Prototype.UIType.ToString(), script.Host, panel.GameObject);
        }
    }

    /// <summary>The moment played on the shipped scene; null (with the reason) when it was not reached.</summary>
    public static (HeadlessHost Host, string Stalled) Moment(string name)
    {
        var moment = GalleryMoments.All().Single(m => m.Name == name);
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        var script = new GameScript(host, GalleryMoments.StartsNew(moment) ? null : GalleryMoments.TutorialDone);
        return moment.Play(script) ? (host, null) : (null, script.Stalled);
    }

    /// <summary>The texts under <paramref name="root"/> that are on and hold words, with what they will read.</summary>
    public static IEnumerable<Shown> Texts(string where, SceneObject root, bool visibleOnly = false) =>
        root.GetComponentsInChildren<UIText>().Where(t => t.IsActiveAndEnabled && (!visibleOnly || Seen(t)))
            .Select(t => new Shown(where, t, Content(t))).Where(s => !string.IsNullOrWhiteSpace(s.Content));

    /// <summary>The texts a player sees now (drawn, not faded out), with what they will read.</summary>
    public static IEnumerable<Shown> VisibleTexts(string where, HeadlessHost host) =>
        host.Texts().Where(Seen)
            .Select(t => new Shown(where, t, Content(t))).Where(s => !string.IsNullOrWhiteSpace(s.Content));

    private static bool Seen(UIText text) => CanvasGroup.EffectiveAlpha(text.GameObject) > 0f && text.Color.A > 0f;

    /// <summary>Where the text's lines sit as the desktop lays them out: size, lines and their block in screen units.</summary>
    public static (float Size, IReadOnlyList<TextLine> Lines, Rect Block) Layout(UIText text, string content, Noctavel.Desktop.Drawing.TextLayout layout)
    {
        var rect = text.RectTransform.GetWorldRect();
        string saved = text.Text;
        text.Text = content;
        float size = text.BestFitSize((t, s, w) => layout.Measure(t, s, w, text.LineSpacing));
        text.Text = saved;
        var lines = layout.Lines(content, size, rect.Width);
        float height = lines.Count * layout.LineHeight(size) * text.LineSpacing;
        float width = lines.Count == 0 ? 0f : lines.Max(l => layout.LineWidth(l.Of(content), size));
        int row = (int)text.Alignment / 3, column = (int)text.Alignment % 3;
        float x = rect.X + column * (rect.Width - width) / 2f;
        float y = rect.Y + (2 - row) * (rect.Height - height) / 2f;
        return (size, lines, new Rect(x, y, width, height));
    }

    private static string Content(UIText text)
    {
        var writer = text.GetComponent<SimpleTextTypeWriter>();
        return writer != null && (writer.TargetString ?? "").Length > text.Text.Length ? writer.TargetString : text.Text;
    }

    /// <summary>The shipped scene, assembled for a player past the tutorial.</summary>
    public static GameScript Scene() => new(new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false }), GalleryMoments.TutorialDone);

    /// <summary>The object's path from at most three ancestors down.</summary>
    public static string Path(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null && names.Count < 4; o = o.Parent)
        {
            names.Add(o.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
