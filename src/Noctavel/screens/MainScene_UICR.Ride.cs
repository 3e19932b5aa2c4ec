namespace Noctavel.Screens;

public partial class MainScene_UICR
{
    /// <summary>Health gauges of the passengers of the current ride.</summary>
    public Dictionary<CharactorType, HPGuageCR> DicHPGuage { get; } = new();

    /// <summary>The taxi speed kept while the rumour question is open.</summary>
    public float SpeedOrg { get; set; } = Constants.SPEED_NAGASU;

    /// <summary>The question put to the player now, if any.</summary>
    public QAInfo QAInfoShowing { get; private set; }

    // A bubble keeps this far from the screen's edges and from the displays it must not cover.
    private const float TALK_MARGIN = 6f;

    private static readonly UIType[] FinishBanners =
        { UIType.PanelServiceFinished, UIType.PanelServiceFinished_TimeOver, UIType.PanelServiceFinished_GiveUp };

    /// <summary>
    /// Where speech bubbles may stand now (screen units): above the steering panel's dashboard and under its
    /// banner lane while it shows, under a finish banner's band, otherwise the whole screen under the skip button.
    /// </summary>
    public (float Bottom, float Top) TalkArea()
    {
        float height = Runtime.Screen.Height;
        float bottom = TALK_MARGIN;
        float top = height - TALK_MARGIN;
        if (GetPanelShowing(UIType.PanelHandle) is { } handle && handle.GameObject.ActiveInHierarchy)
        {
            bottom = PanelHandleTemplate.ConsoleHeight + TALK_MARGIN;
            top = height - PanelHandleTemplate.LaneBottomFromTop - TALK_MARGIN;
        }
        // The finish banner's band crosses the middle of the screen: a remark still on goes under it.
        foreach (var type in FinishBanners)
        {
            if (GetPanelShowing(type)?.GameObject.FindDeep("Band")?.GetComponent<RectTransform>() is { } band && band.GameObject.ActiveInHierarchy)
            {
                top = MathF.Min(top, band.GetWorldRect().Y - TALK_MARGIN);
            }
        }
        if (GetPanelShowing(UIType.ButtonSkip) is { } skip && skip.GameObject.ActiveInHierarchy
            && skip.GetComponent<RectTransform>() is { } rect)
        {
            top = MathF.Min(top, rect.GetWorldRect().Y - TALK_MARGIN);
        }
        return (bottom, top);
    }

    // ---- rumour question ------------------------------------------------------------------------

    /// <summary>
    /// Opens the question: the sign's blinking freezes and it shows the question's face, the taxi stops at
    /// once, the foreground scenery hides, the roof turns see-through and the camera goes to the speaker.
    /// </summary>
    public void PanelQA_Appear(QAInfo qaInfo)
    {
        var main = MainScene;
        main?.FreezeSignEyeBlink(true);
        QAInfoShowing = qaInfo;
        (Canvas(UIType.PanelQA) as PanelQACR)?.Init(qaInfo);
        if (main == null)
        {
            return;
        }
        if (qaInfo != null && World.Taxi != null)
        {
            if (qaInfo.DisplayType != DisplayType.NotSet)
            {
                World.Taxi.SignDisplayType = qaInfo.DisplayType;
            }
            if (qaInfo.EyePositionType != EyePositionType.NotSet)
            {
                World.Taxi.SignEyePositionType = qaInfo.EyePositionType;
            }
        }
        SpeedOrg = main.Speed;
        main.Speed = 0f;
        main.TemaeItemAlphaZero(true);
        main.RoofSkel(TaxiAlphaInsideType.RoofSkel);
        var speaker = qaInfo == null ? null : Param.FukidashiManager?.GetCharactor(qaInfo.Speaker);
        if (speaker != null && World.MainCamera != null)
        {
            World.MainCamera.TargetCharactor_QA = WorldTemplates.QATarget(speaker);
        }
    }

    /// <summary>The question has closed: the taxi is back at its speed at once and the sign blinks again.</summary>
    public void OnPanelQADissapeared()
    {
        var main = MainScene;
        if (main != null)
        {
            main.Speed = SpeedOrg;
            main.FreezeSignEyeBlink(false);
        }
        SpeedOrg = Constants.SPEED_NAGASU;
        QAInfoShowing = null;
    }

    // ---- skip buttons ---------------------------------------------------------------------------

    /// <summary>Offers the skip button while a conversation of more than one page runs; taps on it do not page the bubbles.</summary>
    public void ButtonSkip_Appear()
    {
        var runner = Param.FukidashiManager;
        if (runner?.NowTalkData == null || runner.NowTalkData.ListPages.Count <= 1)
        {
            return;
        }
        IgnoreTouchOfRunner(Safe(UIType.ButtonSkip));
    }

    public void PanelConfirmSkip_Appear() => IgnoreTouchOfRunner(Canvas(UIType.PanelConfirmSkip));

    private void IgnoreTouchOfRunner(PanelBaseCR panel)
    {
        var rect = panel?.GetComponent<RectTransform>();
        if (rect != null)
        {
            Param.FukidashiManager?.AddIgnoreTouchUI(rect);
        }
    }

    // ---- forwards to the conversation runner ---------------------------------------------------

    public void OnCameraOnPosition() => Param.FukidashiManager?.OnCameraOnPosition();

    public void OnWaitingFinished() => Param.FukidashiManager?.OnWatingFinished();

    // ---- health gauges -------------------------------------------------------------------------

    /// <summary>A full gauge over every passenger in the taxi, in seat order (earlier gauges are removed).</summary>
    public void HPGuages_Appear()
    {
        HPGuages_Remove();
        if (World == null || !DicPanelTemplate.TryGetValue(UIType.HPGuage, out var template))
        {
            return;
        }
        foreach (var customer in World.ListCustomer)
        {
            if (customer == null || customer.IsDestroyed)
            {
                continue;
            }
            var created = template.Create(GameObject.Scene, Param.Canvas);
            if (created is not HPGuageCR gauge)
            {
                created.DestroySelf();
                continue;
            }
            gauge.EventReceiver = GameObject;
            gauge.CanvasArea = Param.Canvas;
            gauge.Camera = World.MainCamera?.Camera;
            gauge.TargetObject = customer.GameObject;
            gauge.NowValue = Constants.MAX_HP;
            if (DicHPGuage.Remove(customer.CharactorType, out var twin))
            {
                twin.DestroySelf();
            }
            DicHPGuage[customer.CharactorType] = gauge;
        }
    }

    public void HPGuages_Remove()
    {
        foreach (var gauge in DicHPGuage.Values)
        {
            gauge?.DestroySelf();
        }
        DicHPGuage.Clear();
    }

    public void HPGuage_Update(CharactorType charactorType, float value)
    {
        if (DicHPGuage.TryGetValue(charactorType, out var gauge) && !gauge.IsDestroyed)
        {
            gauge.NowValue = value;
        }
    }

    public void HPGuage_Freeze(bool freeze)
    {
        foreach (var gauge in DicHPGuage.Values.Where(g => !g.IsDestroyed))
        {
            gauge.Freeze = freeze;
        }
    }

    // ---- interface particles -------------------------------------------------------------------

    /// <summary>Shows one particle of the type on the canvas, replacing any of that type already live.</summary>
    public void ParticleShow(ParticleType particleType)
    {
        RemoveParticle(particleType);
        if (Param.DicParticle.Count == 0)
        {
            foreach (var t in Param.ListParticleTemplate)
            {
                Param.DicParticle.TryAdd(t.Prototype.ParticleType, t);
            }
        }
        if (!Param.DicParticle.TryGetValue(particleType, out var template))
        {
            Log.Log("Particle was not found = " + particleType);
            return;
        }
        Param.ListParticleNow.Add(template.Create(GameObject.Scene, Param.Canvas));
    }

    public void RemoveParticle(ParticleType particleType)
    {
        var live = Param.ListParticleNow;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i] == null || live[i].IsDestroyed || live[i].ParticleType == particleType)
            {
                Destroy(live[i]);
                live.RemoveAt(i);
            }
        }
    }

    public void RemoveAllParticle()
    {
        var live = Param.ListParticleNow;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Destroy(live[i]);
            live.RemoveAt(i);
        }
    }

    // ---- passengers waiting outside ------------------------------------------------------------

    /// <summary>The passengers standing outside the taxi, in creation order.</summary>
    public List<CustomerOnUICR> ListCustomerOnUI => Param.ListCustomer;

    /// <summary>The value last given to <see cref="CustomerOutside_Show"/>.</summary>
    public bool CustomerOutsideShowing { get; private set; }

    public void CreateCustomer_Outside(CustomerSchedule cs) => CreateCustomer_Outside(cs, null);

    /// <summary>
    /// Shows the group's characters (less <paramref name="listRemove"/>) waiting outside: one in the centre,
    /// two left and right, three left, centre and right in schedule order; any other count shows nobody.
    /// </summary>
    public void CreateCustomer_Outside(CustomerSchedule cs, List<CharactorType> listRemove)
    {
        var types = cs?.CharactorTypes.Where(c => listRemove == null || !listRemove.Contains(c)).ToList() ?? new List<CharactorType>();
        CustomerOnUICR.PositionType[] positions = types.Count switch
        {
            1 => new[] { CustomerOnUICR.PositionType.Center },
            2 => new[] { CustomerOnUICR.PositionType.Left, CustomerOnUICR.PositionType.Right },
            3 => new[] { CustomerOnUICR.PositionType.Left, CustomerOnUICR.PositionType.Center, CustomerOnUICR.PositionType.Right },
            _ => Array.Empty<CustomerOnUICR.PositionType>(),
        };
        for (int i = 0; i < positions.Length; i++)
        {
            CreateCustomerOnUI(types[i], positions[i]);
        }
    }

    private void CreateCustomerOnUI(CharactorType type, CustomerOnUICR.PositionType position)
    {
        var template = Param.CustomerListCR?.GetCustomerOnUITemplate(type);
        if (template == null)
        {
            return;
        }
        var customer = template.Create(GameObject.Scene, Param.Canvas);
        customer.EventReceiver = GameObject;
        customer.Position = position;
        Param.ListCustomer.Add(customer);
        Param.FukidashiManager?.AddCharactor(customer.GameObject);
    }

    /// <summary>Sets every outside passenger's <see cref="CustomerOnUICR.Hide"/> (whose flag is named "Show").</summary>
    public void CustomerOutside_Show(bool hide)
    {
        CustomerOutsideShowing = hide;
        foreach (var customer in Param.ListCustomer.Where(c => !c.IsDestroyed))
        {
            customer.Hide = hide;
        }
    }

    public void CustomerOutside_Destroy()
    {
        var list = Param.ListCustomer;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var customer = list[i];
            list.RemoveAt(i);
            if (customer == null || customer.IsDestroyed)
            {
                continue;
            }
            Param.FukidashiManager?.RemoveCharactorOnUI(customer.CharactorType);
            customer.DestroySelf();
        }
    }
}
