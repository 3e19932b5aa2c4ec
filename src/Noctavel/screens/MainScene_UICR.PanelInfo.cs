namespace Noctavel.Screens;

public partial class MainScene_UICR
{
    /// <summary>Creates a pop-up of the type hidden under the canvas and queues it; none without its template.</summary>
    public T CreatePanelInfoCommon<T>(UIType uiType) where T : PanelInfoBase
    {
        if (!DicPanelTemplate.TryGetValue(uiType, out var template))
        {
            Log.Log("Prefab was not found = " + uiType);
            return null;
        }
        var created = CreatePanel(template, Param.Canvas);
        if (created is not T panel)
        {
            created.DestroySelf();
            return null;
        }
        Param.PanelInfoManager?.AddPanel(panel);
        return panel;
    }

    public void CreatePanelInfo_Point(int addPoint) => CreatePanelInfoCommon<PanelInfo_PointCR>(UIType.PanelInfo_Point)?.Init(addPoint);

    public void CreatePanelInfo_EXP(List<CustomerCR> customers, int exp) =>
        CreatePanelInfoCommon<PanelInfo_EXPCR>(UIType.PanelInfo_EXP)?.Init(customers, exp);

    public void CreatePanelInfo_LevelUp(List<CustomerRecord> records)
    {
        var panel = CreatePanelInfoCommon<PanelInfo_LevelUpCR>(UIType.PanelInfo_LevelUp);
        if (panel == null)
        {
            return;
        }
        panel.CustomerList = Param.CustomerListCR;
        panel.Init(records);
    }

    public void CreatePanelInfo_Progress(StoryRecord storyRecord, SeriesType series)
    {
        var panel = CreatePanelInfoCommon<PanelInfo_ProgressCR>(UIType.PanelInfo_Progress);
        if (panel == null)
        {
            return;
        }
        panel.StoryInfoList = Param.StoryInfoList;
        panel.CustomerListCR = Param.CustomerListCR;
        panel.Init(storyRecord, series);
    }

    /// <summary>The new-figure pop-up, handed the figure made hidden at the world origin under this object (none without a template).</summary>
    public void CreatePanelInfo_NewFigure(FigureType figureType)
    {
        var panel = CreatePanelInfoCommon<PanelNewFigureCR>(UIType.PanelNewFigure);
        var template = Param.CustomerListCR?.GetFigureTemplate(figureType);
        if (panel == null || template == null)
        {
            return;
        }
        var figure = FigureTemplates.Create(template, GameObject, PanelNewFigureCR.FIGURE_SCALE);
        figure.GameObject.Position = Vector3.Zero;
        figure.GameObject.SetActive(false);
        panel.Figure = figure;
    }

    public void CreatePanelInfo_Uwasa(CustomerCR customer, UwasaInfo uwasaInfo) =>
        CreatePanelInfoCommon<PanelInfo_UwasaAnsweredCR>(UIType.PanelInfo_UwasaAnswered)?.Init(customer, uwasaInfo);

    public void CreatePanelInfo_UwasaGot(UwasaInfo uwasaInfo) =>
        CreatePanelInfoCommon<PanelInfo_UwasaGotCR>(UIType.PanelInfo_UwasaGot)?.init(uwasaInfo);

    public void CreatePanelInfo_SeriseComplete(SeriesType series) =>
        CreatePanelInfoCommon<PanelInfo_SerieseCompleteCR>(UIType.PanelInfo_SerieseComplete)?.init(series);

    public void CreatePanelInfo_UwasaComplete(SeriesType series) =>
        CreatePanelInfoCommon<PanelInfo_UwasaCompleteCR>(UIType.PanelInfo_UwasaComplete)?.init(series);

    /// <summary>
    /// Shows one queued pop-up: registered under its type and shown, with the rumour sound for rumour news,
    /// and the skip button (opened when missing) whose area taps on the pop-up ignore.
    /// </summary>
    public void PanelInfoShow(PanelInfoBase panel)
    {
        if (panel == null || panel.IsDestroyed)
        {
            return;
        }
        panel.EventReceiver = GameObject;
        dicPanelShowing[panel.UIType] = panel;
        panel.Show();
        if (panel.UIType is UIType.PanelInfo_UwasaAnswered or UIType.PanelInfo_UwasaGot)
        {
            MainScene?.SE(SoundCR.SoundType.PositiveInfo);
        }
        var skip = GetPanelShowing(UIType.ButtonSkip_PanelInfo) ?? Safe(UIType.ButtonSkip_PanelInfo);
        panel.IgnoreTouch = skip?.GetComponent<RectTransform>();
    }

    /// <summary>Development aid: a point pop-up of 100, shown at once.</summary>
    public void PanelInfo_Test()
    {
        CreatePanelInfo_Point(100);
        Param.PanelInfoManager?.PanelInfoShow();
    }
}
