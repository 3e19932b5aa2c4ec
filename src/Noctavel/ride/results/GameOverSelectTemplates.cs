namespace Noctavel.Ride;

/// <summary>
/// The game-over choice (<see cref="UIType.PanelGameOverSelect"/>): retry, back to the selection and the
/// restart-now reward button. Clips: appear 0.3 s, go 0.25 s; the reward button's press 0.2 s.
/// </summary>
public static class GameOverSelectTemplates
{
    public const string LabelRetry = "もういちど";
    public const string LabelCustomerSelect = "おきゃくさんをえらぶ";
    public const string LabelRestartNow = "動画を見て今すぐリスタート";
    public const string Title = "ゲームオーバー";
    public const string Question = "どうする？";

    public static Template<PanelBaseCR> PanelGameOverSelect() => PanelTemplates.Panel<PanelGameOverSelectCR>(UIType.PanelGameOverSelect, (root, panel) =>
    {
        // A cream ribbon naming what happened, the question under it, then the three choices.
        var ribbon = PanelParts.Image(root, "Title", new Vector2(0.15f, 0.72f), new Vector2(0.85f, 0.8f), PanelParts.SPRITE_PANEL_LIGHT);
        PanelParts.Text(ribbon.GameObject, "Text", Vector2.Zero, Vector2.One, Title, 30f).Color = UIBuild.INK;
        // Over the grey shutter: white words in a dark ring.
        PanelParts.Text(root, "TextQuestion", new Vector2(0.1f, 0.66f), new Vector2(0.9f, 0.71f), Question, 22f).Outline = UIBuild.INK;
        panel.Content = PanelParts.Box(root, "Content", new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.63f));
        PanelParts.Button(panel.Content, "ButtonRetry", new Vector2(0f, 0.7f), new Vector2(1f, 0.95f), LabelRetry, panel.OnButtonPushed_Retry);
        PanelParts.Button(panel.Content, "ButtonCustomerSelect", new Vector2(0f, 0.38f), new Vector2(1f, 0.63f), LabelCustomerSelect,
            panel.OnButtonPushed_CustomerSelect);
        var reward = PanelParts.Button(panel.Content, "ButtonRewardReStartNow", new Vector2(0f, 0.05f), new Vector2(1f, 0.3f), LabelRestartNow,
            panel.OnButtonPushed_Common);
        panel.ButtonRewardReStartNow = reward.GameObject.AddComponent(new ButtonGameOverSelectCR { Button = reward });
    }, raycast: true);
}
