namespace Noctavel.Ride;

/// <summary>
/// The game-over choice (<see cref="UIType.PanelGameOverSelect"/>): retry, back to the selection and the
/// restart-now reward button. Clips: appear 0.3 s, go 0.25 s; the reward button's press 0.2 s.
/// </summary>
public static class GameOverSelectTemplates
{
    public const string LabelRetry = "もういちど";
    public const string LabelCustomerSelect = "おきゃくさんをえらぶ";
    public const string LabelRestartNow = "今すぐリスタート";

    public static Template<PanelBaseCR> PanelGameOverSelect() => PanelTemplates.Panel<PanelGameOverSelectCR>(UIType.PanelGameOverSelect, (root, panel) =>
    {
        panel.Content = PanelParts.Box(root, "Content", new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.65f));
        PanelParts.Button(panel.Content, "ButtonRetry", new Vector2(0f, 0.7f), new Vector2(1f, 0.95f), LabelRetry, panel.OnButtonPushed_Retry);
        PanelParts.Button(panel.Content, "ButtonCustomerSelect", new Vector2(0f, 0.38f), new Vector2(1f, 0.63f), LabelCustomerSelect,
            panel.OnButtonPushed_CustomerSelect);
        var reward = PanelParts.Button(panel.Content, "ButtonRewardReStartNow", new Vector2(0f, 0.05f), new Vector2(1f, 0.3f), LabelRestartNow,
            panel.OnButtonPushed_Common);
        panel.ButtonRewardReStartNow = reward.GameObject.AddComponent(new ButtonGameOverSelectCR { Button = reward });
    }, raycast: true);
}
