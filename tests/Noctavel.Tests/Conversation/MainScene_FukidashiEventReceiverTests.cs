namespace Noctavel.Tests.Conversation;

public class MainScene_FukidashiEventReceiverTests
{
    private static CustomerCR Seat(ConversationScene scene, CharactorType type, SoundCR.SoundType blip = SoundCR.SoundType.Talk_Female)
    {
        var customer = scene.Host.Scene.CreateObject(type.ToString()).AddComponent(new CustomerCR { CharactorType = type, TalkSoundType = blip });
        scene.Main.Param.ListCustomer.Add(customer);
        return customer;
    }

    private static TalkData Said(CharactorType speaker, string text, FukidashiShapeType shape = FukidashiShapeType.NotSet, bool kuchipaku = true) =>
        ConversationScene.Conversation(ConversationScene.Line(text, speaker).SetFukidashiShape(shape).SetKuchipakuAnimation(kuchipaku).BuildPage());

    [Theory]
    [InlineData(FukidashiShapeType.Normal, "ねえ、聞いて", true, true)]
    [InlineData(FukidashiShapeType.MokuMoku, "ねえ、聞いて", true, false)]
    [InlineData(FukidashiShapeType.Normal, "・・・。", true, false)]
    [InlineData(FukidashiShapeType.Normal, "ねえ、聞いて", false, false)]
    public void The_inside_sign_moves_its_mouth_and_blips_only_when_speaking_aloud(FukidashiShapeType shape, string text, bool kuchipaku, bool talks)
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = SignStatusType.Inside;

        scene.Play(Said(CharactorType.Sign_Inside, text, shape, kuchipaku)).StepSeconds(1);

        Assert.Equal(talks, scene.Taxi.KuchipakuCount_SignInside > 0);
        Assert.Equal(talks, scene.Main.Calls.Contains("SE(Talk_Anton)"));
        Assert.DoesNotContain(scene.Main.Calls, c => c.StartsWith("SE(Talk_") && c != "SE(Talk_Anton)");
    }

    [Fact]
    public void A_passengers_blip_is_fixed_by_the_first_passenger_of_that_character()
    {
        var scene = new ConversationScene();
        Seat(scene, CharactorType.Hime, SoundCR.SoundType.Talk_Female);
        scene.Runner.AddCharactor(scene.Speaker(CharactorType.Hime, new Vector2(270f, 300f)));

        scene.Play(Said(CharactorType.Hime, "ふふ")).StepSeconds(0.3);
        scene.Main.Param.ListCustomer[0].TalkSoundType = SoundCR.SoundType.Talk_Male;
        scene.FinishPage().Play(Said(CharactorType.Hime, "また")).StepSeconds(0.3);

        Assert.Equal(SoundCR.SoundType.Talk_Female, scene.Receiver.DicTalkSoundType[CharactorType.Hime]);
        Assert.DoesNotContain("SE(Talk_Male)", scene.Main.Calls);
        Assert.Contains("SE(Talk_Female)", scene.Main.Calls);
    }

    [Theory]
    [InlineData(TaxiAlphaInsideType.RoofSkel, CameraPositionType.NotSet, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.TaxiConsole, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.SignOutSide_Zoom, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.Customer01, false)]
    [InlineData(TaxiAlphaInsideType.NotSet, CameraPositionType.TaxiConsole, false)]
    public void Foreground_items_hide_for_a_see_through_roof_and_for_close_views(TaxiAlphaInsideType alpha, CameraPositionType camera, bool hidden)
    {
        var scene = new ConversationScene();
        var page = Page.Builder.Instance.SetTaxiAlphaInside(alpha).SetCameraPosition(camera).BuildPage();

        scene.Receiver.FukidashiNewPageSet(page, null);

        Assert.Equal($"TemaeItemAlphaZero({hidden})", scene.Main.Calls.Last());
    }

    [Theory]
    [InlineData(SignStatusType.Inside, DisplayType.Angry)]
    [InlineData(SignStatusType.OutSide, DisplayType.Angry)]
    [InlineData(SignStatusType.Hidden, DisplayType.Taxi)]
    public void A_pages_face_goes_to_the_sign_that_shows_and_a_hidden_sign_keeps_its_own(SignStatusType status, DisplayType expected)
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = status;

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetDisplayType(DisplayType.Angry).SetEyePosition(EyePositionType.Left).BuildPage(), null);

        Assert.Equal(expected, scene.Taxi.SignDisplayType);
        Assert.Equal(EyePositionType.Left, scene.Taxi.SignEyePositionType);
    }

    [Fact]
    public void The_outside_sign_speaking_brings_the_sign_outside_and_a_page_sign_status_wins_after()
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = SignStatusType.Inside;

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).BuildPage(), null);
        Assert.Equal(SignStatusType.OutSide, scene.Taxi.SignStatus);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).SetSignStatus(SignStatusType.Hidden).BuildPage(), null);
        Assert.Equal(SignStatusType.Hidden, scene.Taxi.SignStatus);
    }

    [Fact]
    public void Particles_start_on_the_taxi_join_the_steering_panels_items_once_and_finish_all_at_once()
    {
        var scene = new ConversationScene();
        var handle = scene.UICR.PanelMenuAppear_Handle(null);
        var music = Page.Builder.Instance.SetParticleType(ParticleType.Music01).BuildPage();

        scene.Receiver.FukidashiNewPageSet(music, null);
        scene.Receiver.FukidashiNewPageSet(music, null);
        Assert.Equal(new[] { ParticleType.Music01 }, handle.ListParticleItem);
        Assert.Equal(new[] { ParticleType.Music01 }, scene.Taxi.ListParticleShowing);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetParticleType(ParticleType.FinishParticle).BuildPage(), null);
        Assert.Empty(scene.Taxi.ListParticleShowing);
    }

    [Fact]
    public void Cleaning_outside_makes_the_taxi_spotless_saves_at_once_and_shows_the_saved_notice()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        var store = (MemoryKeyValueStore)scene.Host.Runtime.Services.Settings;
        int flushes = store.FlushCount;

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.CleaningOutside);

        Assert.Equal(200, data.Dirty);
        Assert.Equal(200, scene.Taxi.BeautifulLevel);
        Assert.True(store.FlushCount > flushes);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.TextSaved));
    }

    [Theory]
    [InlineData(FukidashiEventType.Customer01_Getout, "CustomerGetOut(0)")]
    [InlineData(FukidashiEventType.Customer03_Getout, "CustomerGetOut(2)")]
    [InlineData(FukidashiEventType.Customer02_GakuGakuBuruBuru, "CustomerEmotion(GakuGakuBuruBuru,1)")]
    [InlineData(FukidashiEventType.Customer03_ResetEmotion, "CustomerEmotion(Normal,2)")]
    [InlineData(FukidashiEventType.Customer02_Getout_WithoutDestroy, "CustomerGetOut_WithoutDestroy(1)")]
    [InlineData(FukidashiEventType.Customer01Back_PickUp_Key, "Customer_Back(0,Key_01)")]
    [InlineData(FukidashiEventType.Customer01_Back, "Customer_Back(0,NotSet)")]
    [InlineData(FukidashiEventType.AdruptStreeing, "SE(TireSlip)")]
    [InlineData(FukidashiEventType.Environment_Stop, "Speed=0")]
    public void Indexed_passenger_events_reach_the_passenger_of_that_seat(FukidashiEventType type, string call)
    {
        var scene = new ConversationScene();

        scene.Receiver.FukidashiEventExecute(type);

        Assert.Contains(call, scene.Main.Calls);
    }

    [Fact]
    public void Launching_throws_everyone_out_and_they_get_out_half_a_second_later()
    {
        var scene = new ConversationScene();
        var genta = Seat(scene, CharactorType.Genta);

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Customer_Launch);
        Assert.Equal(CustomerCR.MoveType.Launch, genta.Move);
        Assert.Equal("Customer_NoCollision", genta.CollisionLayer);
        Assert.DoesNotContain("CustomersGetOut()", scene.Main.Calls);

        scene.StepSeconds(0.55);
        Assert.Equal(new[] { "SE(Bonnet)", "Speed=0", "CustomersGetOut()" }, scene.Main.Calls);
    }

    [Fact]
    public void Sickness_with_the_steering_panel_showing_but_nobody_exhausted_sickens_nobody_and_still_closes_the_shutter()
    {
        var scene = new ConversationScene();
        Seat(scene, CharactorType.Genta);
        scene.UICR.PanelMenuAppear_Handle(null);

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Gero);
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelShutter));
        scene.StepSeconds(1.05);

        Assert.DoesNotContain(scene.Main.Calls, c => c.StartsWith("Gero"));
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelShutter));
    }

    [Fact]
    public void Finishing_with_pop_ups_then_get_out_opens_the_pop_ups_before_unloading_the_passengers()
    {
        var scene = new ConversationScene();
        Seat(scene, CharactorType.Genta);
        var talk = TalkData.Builder.Instance
            .SetListTalkFinishEvent(new List<TalkFinishEvent> { TalkFinishEvent.PanelInfoShow, TalkFinishEvent.Customers_GetOut })
            .BuildTalkData();
        int requestsWhenGettingOut = -1;
        scene.UICR.PanelInfoManager.Skipped = true;
        scene.Main.OnCall = call =>
        {
            if (call == "CustomersGetOut()")
            {
                requestsWhenGettingOut = scene.UICR.PanelInfoManager.ShowRequests;
            }
        };

        scene.Receiver.TalkDataFinished(talk);

        Assert.False(scene.UICR.PanelInfoManager.Skipped);
        Assert.Equal(1, requestsWhenGettingOut);
        Assert.Equal("CustomersGetOut()", scene.Main.Calls.Last());
    }

    [Fact]
    public void Starting_the_ride_opens_the_steering_panel_gauges_and_service_start_with_the_panels_record()
    {
        var scene = new ConversationScene();
        scene.Ride.CourceInfo = new CourceInfo();
        var talk = TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.Ride_Start).BuildTalkData();

        scene.Receiver.TalkDataFinished(talk);

        var handle = scene.UICR.PanelHandle;
        Assert.Same(scene.Ride.CourceInfo, handle.CourceInfo);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.HPGuage));
        Assert.Same(handle.RunResult, scene.UICR.ServiceStartRunResult);
    }

    [Fact]
    public void Deleting_another_slot_refreshes_the_save_slot_panel_without_reloading()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        data.NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 2;
        scene.UICR.PanelMenuAppear_SaveData();
        var before = scene.UICR.GetPanelShowing(UIType.PanelSaveData);

        scene.Receiver.TalkDataFinished(TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.DeleteData).BuildTalkData());
        scene.Host.Step();

        Assert.Equal(1, scene.BuildCount);
        var after = scene.UICR.GetPanelShowing(UIType.PanelSaveData);
        Assert.NotNull(after);
        Assert.NotSame(before, after);
    }

    [Fact]
    public void Deleting_the_slot_in_use_reloads_the_scene()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        data.NowSaveDataNo = 1;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 1;

        scene.Receiver.TalkDataFinished(TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.DeleteData).BuildTalkData());
        scene.Host.Step();

        Assert.Equal(2, scene.BuildCount);
    }

    [Fact]
    public void A_failed_reward_video_has_the_sign_say_so()
    {
        var scene = new ConversationScene();
        scene.Main.Param.AdsCR = scene.Host.Scene.CreateObject("Ads").AddComponent<AdsCR>();

        scene.Receiver.TalkDataFinished(TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.AD_Reward_PayDouble).BuildTalkData());

        Assert.Equal("Talk_Anton(GetPayDouble_Failed)", scene.Main.Calls.Last());
    }

    [Fact]
    public void Loading_a_slot_makes_it_current_and_reloads_the_scene()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        data.NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 3;

        scene.Receiver.TalkDataFinished(TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.LoadData).BuildTalkData());
        scene.Host.Step();

        Assert.Equal(3, data.NowSaveDataNo);
        Assert.Equal(2, scene.BuildCount);
    }

    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("", null)]
    public void The_privacy_policy_opens_the_configured_address_in_the_browser(string configured, string opened)
    {
        var scene = new ConversationScene();
        var browser = new RecordingBrowser();
        scene.Host.Runtime.Services.Browser = browser;
        scene.Host.Runtime.Services.Config = new Dictionary<string, string>
        {
            [MainScene_FukidashiEventReceiver.CONFIG_PRIVACY_POLICY_URL] = configured,
        };

        scene.Receiver.TalkDataFinished(TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.OpenPrivacyPolicy).BuildTalkData());

        Assert.Equal(opened, browser.Opened);
    }

    private sealed class RecordingBrowser : IBrowser
    {
        public string Opened { get; private set; }

        public void Open(string url) => Opened = url;
    }
}
