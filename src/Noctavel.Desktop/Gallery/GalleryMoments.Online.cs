namespace Noctavel.Desktop.Gallery;

public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Online()
    {
        yield return new("other-games-list", "the other-games list with three apps (a backend faked on the machine)", OtherGamesList);
        yield return new("other-games-offline", "the other-games list when there is no backend", OtherGamesOffline);
        yield return new("contact", "the contact page", Contact);
    }

    // The list is fetched once per run, on the run's first frame: a run with the fake backend is a fresh
    // list (the old one goes) in a reloaded scene.
    private static bool OtherGamesList(GameScript s)
    {
        GalleryOnline.Install(s.Host.Runtime.Services);
        s.Host.Runtime.Singleton<ADRenkeiCR>().GameObject.Destroy();
        s.Host.Runtime.ReloadScene();
        s.Host.Step(2);
        return IntoGarage(s) && ShowList(s, () => Ui(s).ADRenkei.Panel?.Buttons.Count == 3) && Settle(s, 20);
    }

    private static bool OtherGamesOffline(GameScript s) =>
        IntoGarage(s) && ShowList(s, () => Ui(s).ADRenkei.Status == ADRenkeiCR.StatusType.NoBackend) && Settle(s, 20);

    private static bool Contact(GameScript s)
    {
        var config = new Dictionary<string, string>(s.Host.Runtime.Services.Config)
        {
            [PanelContactCR.CONFIG_TWITTER_URL] = "https://gallery.invalid/social",
            [PanelContactCR.CONFIG_BLOG_URL] = "https://gallery.invalid/blog",
        };
        s.Host.Runtime.Services.Config = config;
        return IntoGarage(s)
            && s.Press("ButtonInfo")
            && s.Wait(() => Ui(s).GetPanelShowing(UIType.PanelSubMenu01) != null && s.Host.Scene.FindComponent<PanelMainMenuCR>() == null, 5,
                "the information menu alone")
            && s.Press("ButtonContact")
            && s.Wait(() => s.Host.Scene.FindComponent<PanelContactCR>() is { } page && page.Animator.CurrentState == PanelClips.Shown, 5,
                "the contact page shown")
            && Settle(s, 20);
    }

    /// <summary>The UI flow controller of the scene now running (a reload makes a new one).</summary>
    private static MainScene_UICR Ui(GameScript s) => ((MainSceneCR)s.Host.Runtime.SceneRoot).Param.UICR;

    private static bool MainMenuUp(GameScript s) =>
        Ui(s).GetPanelShowing(UIType.PanelMainMenu) is { } menu && menu.GameObject.ActiveInHierarchy && s.Pressable("ButtonOtherGame");

    /// <summary>From the selection into the garage, reading the first visit's talk, until the main menu can be pressed.</summary>
    private static bool IntoGarage(GameScript s) =>
        s.Press("ButtonBackToGarage", 30) && s.TapUntil(() => MainMenuUp(s), 90, "the garage main menu");

    private static bool ShowList(GameScript s, Func<bool> loaded) =>
        s.Wait(loaded, 5, "the other-games list loaded")
        && s.Press("ButtonOtherGame")
        && s.Wait(() => Ui(s).ADRenkei.PanelIsActive && Ui(s).ADRenkei.Panel.Animator.CurrentState == PanelClips.Shown, 5, "the other-games list shown");
}
