namespace Noctavel.Ride;

/// <summary>
/// The first ride's lesson panels over the steering panel. While the sign explains steering, and while the
/// player first tries it, a hand turns a lit copy of the wheel's mark onto a cursor, with a line of what to do
/// in the speed window; the later lessons light the displays they talk about (the combo and the gauge, the
/// item button, the clock and the distance). The talk panels keep touches off the steering panel; the action
/// panels let them through to the wheel and the item button.
/// </summary>
public static class TutorialTemplates
{
    public const string TEXT_STEER = "赤いマークを\nカーソルまでゆっくり回そう";


    public static IEnumerable<Template<PanelBaseCR>> Panels()
    {
        yield return PanelTemplates.Panel<PanelBaseCR>(UIType.PanelTutrial02_Talk, (root, _) => Demo(root, sample: true), raycast: true);
        yield return PanelTemplates.Panel<PanelBaseCR>(UIType.PanelTutrial02_Action, (root, _) => Demo(root, sample: false));
        yield return Lit(UIType.PanelTutrial03_Talk, true, "TextCombo", "GuageItemFrame");
        yield return Lit(UIType.PanelTutrial04_Talk, true, "ButtonItem");
        yield return Lit(UIType.PanelTutrial04_Action, false, "ButtonItem");
        yield return Lit(UIType.PanelTutrial05_Talk, true, "LeftTimeClock", "LeftDistance");
    }

    private static Template<PanelBaseCR> Lit(UIType type, bool talk, params string[] targets) =>
        PanelTemplates.Panel<PanelBaseCR>(type, (root, _) =>
        {
            var lights = root.AddComponent<TutorialHighlightCR>();
            foreach (var target in targets)
            {
                var frame = Picture(root, "Light" + target, "hud.hint/frame", new Vector2(64f, 64f));
                frame.GameObject.AddComponent(new ShownByStateCR { When = () => true, BlinkPerSecond = 1.2f });
                frame.GameObject.AddComponent<SeeThrough>();
                lights.Frames.Add((target, frame));
            }
        }, raycast: talk);

    private static void Demo(SceneObject root, bool sample)
    {
        // Its own holder: the demonstration shows and hides its pictures without touching the panel's fade.
        var holder = root.CreateChild("Demo");
        holder.AddComponent<RectTransform>().Stretch();
        var demo = new SteeringDemoCR { UseSample = sample };
        if (sample)
        {
            var cursol = Picture(holder, "DemoCursol", "ui.cursor/normal", new Vector2(PanelHandleTemplate.CursolSize, PanelHandleTemplate.CursolSize));
            cursol.GetComponent<UIImage>().Color = UIColor.White.WithAlpha(0.85f);
            demo.SampleCursol = cursol;
        }
        demo.TargetRing = Pulse(Picture(holder, "DemoTargetRing", "hud.hint/ring", new Vector2(76f, 76f)));
        demo.MarkRing = Pulse(Picture(holder, "DemoMarkRing", "hud.hint/ring", new Vector2(44f, 44f)));
        // The lit copy of the mark glows over the cursor it reaches without hiding it.
        demo.GhostMark = Picture(holder, "DemoGhostMark", "hud.hint/mark", new Vector2(28f, 28f));
        demo.GhostMark.GetComponent<UIImage>().Color = UIColor.White.WithAlpha(0.85f);
        demo.GhostMark.GameObject.AddComponent<SeeThrough>();
        demo.Hand = Picture(holder, "DemoHand", "hud.hint/hand", new Vector2(44f, 52f));
        holder.AddComponent(demo);

        var badge = root.CreateChild("DemoCaption");
        badge.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f),
            PanelHandleTemplate.SpeedWindow + new Vector2(0f, 3f), new Vector2(300f, 44f));
        badge.AddComponent(new UIImage { Sprite = "hud.pill/dark", RaycastTarget = false });
        var text = badge.CreateChild("Text");
        text.AddComponent<RectTransform>().Stretch();
        text.AddComponent(new UIText
        {
            Text = TEXT_STEER, FontSize = 16f, Color = UIBuild.GOLD, Alignment = TextAnchor.MiddleCenter, LineSpacing = 1f, RaycastTarget = false,
        });
    }

    private static RectTransform Pulse(RectTransform rt)
    {
        rt.GameObject.AddComponent(new ShownByStateCR { When = () => true, BlinkPerSecond = 1.5f });
        rt.GameObject.AddComponent<SeeThrough>();
        return rt;
    }

    private static RectTransform Picture(SceneObject root, string name, string sprite, Vector2 size)
    {
        var obj = root.CreateChild(name);
        var rt = obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        obj.AddComponent(new UIImage { Sprite = sprite, RaycastTarget = false });
        return rt;
    }
}
