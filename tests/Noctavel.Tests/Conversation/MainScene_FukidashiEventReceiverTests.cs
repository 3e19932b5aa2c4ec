namespace Noctavel.Tests.Conversation;

public class MainScene_FukidashiEventReceiverTests
{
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
        scene.Play(Said(CharactorType.Sign_Inside, text, shape, kuchipaku));
        scene.AllSounds.Clear();
        var mouth = scene.Taxi.SignInside.Animator;
        mouth.ResetTrigger("Kuchipaku");

        scene.Receiver.FukidashiTextUpdate(scene.Bubble.GameObject, scene.Bubble.CurrentPageOnScreen);

        Assert.Equal(talks, mouth.GetTrigger("Kuchipaku"));
        Assert.Equal(talks ? new[] { "Talk_Anton" } : Array.Empty<string>(), scene.AllSounds);
    }

    // The boarding talk: the passenger calls out, asks, the sign answers from the roof, then the camera goes inside.
    [Fact]
    public void Passengers_waiting_outside_stay_in_view_until_the_camera_leaves_the_roadside()
    {
        var scene = new ConversationScene();
        Page Page(CharactorType speaker, bool outside = false, CameraPositionType camera = CameraPositionType.NotSet) =>
            ConversationScene.Line("…", speaker).SetOutSide(outside).SetCameraPosition(camera).BuildPage();
        var talk = new[]
        {
            (Page(CharactorType.Anna, outside: true, camera: CameraPositionType.OutSide01), true),
            (Page(CharactorType.Anna), true),
            (Page(CharactorType.Sign_Outside), true),
            (Page(CharactorType.Anna, camera: CameraPositionType.CustomerAndDriver), false),
            (Page(CharactorType.Sign_Inside), false),
            (Page(CharactorType.Anna, outside: true, camera: CameraPositionType.OutSide01), true),
        };

        var seen = talk.Select(step =>
        {
            scene.Receiver.FukidashiNewPageSet(step.Item1, null);
            return scene.UICR.CustomerOutsideShowing;
        });

        Assert.Equal(talk.Select(step => step.Item2), seen);
    }

    [Fact]
    public void A_passengers_blip_is_fixed_by_the_first_passenger_of_that_character()
    {
        var scene = new ConversationScene();
        var hime = scene.Seat(CharactorType.Hime)[0];

        scene.Play(Said(CharactorType.Hime, "ふふ")).StepSeconds(0.3);
        hime.TalkSoundType = SoundCR.SoundType.Talk_Male;
        scene.FinishPage().Play(Said(CharactorType.Hime, "また")).StepSeconds(0.3);

        Assert.Equal(SoundCR.SoundType.Talk_Female, scene.Receiver.DicTalkSoundType[CharactorType.Hime]);
        Assert.Contains("Talk_Female", scene.AllSounds);
        Assert.DoesNotContain("Talk_Male", scene.AllSounds);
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
        scene.Main.TemaeItemAlphaZero(!hidden);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetTaxiAlphaInside(alpha).SetCameraPosition(camera).BuildPage(), null);

        Assert.Equal(hidden, scene.TemaeItemsHidden);
    }

    [Theory]
    [InlineData(SignStatusType.Inside)]
    [InlineData(SignStatusType.OutSide)]
    [InlineData(SignStatusType.Hidden)]
    public void A_pages_face_goes_to_the_sign_that_shows_and_a_hidden_sign_keeps_its_own(SignStatusType status)
    {
        var scene = new ConversationScene();
        scene.Taxi.SignOutSide.SignStatus = status;
        scene.Taxi.SignInside.SignStatus = status;

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetDisplayType(DisplayType.Angry).SetEyePosition(EyePositionType.Left).BuildPage(), null);

        Assert.Equal(status == SignStatusType.Inside, scene.Taxi.SignInside.DisplayTypeNow == DisplayType.Angry);
        Assert.Equal(status == SignStatusType.OutSide, scene.Taxi.SignOutSide.DisplayTypeNow == DisplayType.Angry);
        Assert.Equal(EyePositionType.Left, scene.Taxi.SignInside.EyePosition);
        Assert.Equal(EyePositionType.Left, scene.Taxi.SignOutSide.EyePosition);
    }

    [Fact]
    public void The_outside_sign_speaking_brings_the_sign_outside_and_a_page_sign_status_wins_after()
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = SignStatusType.Inside;
        scene.StepSeconds(1);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).BuildPage(), null);
        scene.StepSeconds(1);
        Assert.Equal(SignStatusType.OutSide, scene.Taxi.SignStatus);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).SetSignStatus(SignStatusType.Inside).BuildPage(), null);
        scene.StepSeconds(1);
        Assert.Equal(SignStatusType.Inside, scene.Taxi.SignStatus);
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
        Assert.Equal(2, scene.Taxi.ListParticleNow.Count);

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
        scene.Host.Step();

        Assert.Equal(200, data.Dirty);
        Assert.Equal(200, scene.Taxi.BeautifulLevel);
        Assert.True(store.FlushCount > flushes);
        Assert.NotEmpty(scene.Host.Scene.FindComponents<PanelTextSavedCR>());
    }

    [Theory]
    [InlineData(FukidashiEventType.Customer01_Getout, 0)]
    [InlineData(FukidashiEventType.Customer02_Getout, 1)]
    [InlineData(FukidashiEventType.Customer03_Getout, 2)]
    public void A_numbered_get_out_lets_that_seat_out(FukidashiEventType type, int seat)
    {
        var scene = new ConversationScene();
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime, CharactorType.Mint).ToList();

        scene.Receiver.FukidashiEventExecute(type);

        Assert.DoesNotContain(seated[seat], scene.Param.ListCustomer);
        Assert.Equal(2, scene.Param.ListCustomer.Count);
        Assert.Equal(new[] { "Bonnet" }, scene.Sounds);
    }

    [Theory]
    [InlineData(FukidashiEventType.Customer02_GakuGakuBuruBuru, 1, CustomerCR.EmotionType.GakuGakuBuruBuru)]
    [InlineData(FukidashiEventType.Customer03_GakuGakuBuruBuru, 2, CustomerCR.EmotionType.GakuGakuBuruBuru)]
    [InlineData(FukidashiEventType.Customer01_ResetEmotion, 0, CustomerCR.EmotionType.Normal)]
    public void Numbered_emotion_events_change_that_seats_passenger_only(FukidashiEventType type, int seat, CustomerCR.EmotionType emotion)
    {
        var scene = new ConversationScene();
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime, CharactorType.Mint);
        foreach (var c in seated)
        {
            c.Emotion = emotion == CustomerCR.EmotionType.Normal ? CustomerCR.EmotionType.GakuGakuBuruBuru : CustomerCR.EmotionType.Normal;
        }

        scene.Receiver.FukidashiEventExecute(type);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == seat), seated.Select(c => c.Emotion == emotion));
    }

    [Fact]
    public void Passenger_events_for_a_seat_nobody_sits_in_do_nothing()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);

        foreach (var type in new[] { FukidashiEventType.Customer02_Blue, FukidashiEventType.Customer03_GakuGakuBuruBuru,
            FukidashiEventType.Customer03_Getout_WithoutDestroy, FukidashiEventType.Customer02_Getout })
        {
            scene.Receiver.FukidashiEventExecute(type);
        }

        Assert.Single(scene.Param.ListCustomer);
        Assert.Equal(CustomerCR.ColorType.Normal, scene.Param.ListCustomer[0].Color);
        Assert.Equal(CustomerCR.EmotionType.Normal, scene.Param.ListCustomer[0].Emotion);
        Assert.False(scene.Param.ListCustomer[0].AlphaZero);
    }

    [Fact]
    public void Launching_throws_everyone_out_and_they_get_out_half_a_second_later()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Customer_Launch);
        Assert.Equal(CustomerCR.MoveType.Launch, genta.Move);
        Assert.Equal("Customer_NoCollision", genta.CollisionLayer);
        Assert.Contains(genta, scene.Param.ListCustomer);

        scene.StepSeconds(0.55);
        Assert.Empty(scene.Param.ListCustomer);
        Assert.Equal(0f, scene.Main.Speed);
    }

    [Fact]
    public void Sickness_with_the_steering_panel_showing_but_nobody_exhausted_sickens_nobody_and_still_closes_the_shutter()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];
        scene.UICR.PanelMenuAppear_Handle(null);

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Gero);
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelShutter));
        scene.StepSeconds(1.05);

        Assert.Null(genta.Gero);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelShutter));
    }

    [Fact]
    public void Sickness_without_the_steering_panel_sickens_every_passenger()
    {
        var scene = new ConversationScene();
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime);

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Gero);

        Assert.All(seated, c => Assert.NotNull(c.Gero));
    }

    [Fact]
    public void Finishing_with_pop_ups_then_get_out_opens_the_pop_ups_before_unloading_the_passengers()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];
        scene.UICR.PanelInfoManager.Skipped = true;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.PanelInfoShow));
        Assert.Contains(genta, scene.Param.ListCustomer);
        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Customers_GetOut));

        Assert.False(scene.UICR.PanelInfoManager.Skipped);
        Assert.Equal(1, scene.UICR.PanelInfoManager.ShowRequests);
        Assert.Empty(scene.Param.ListCustomer);
    }

    [Fact]
    public void Starting_the_ride_opens_the_steering_panel_gauges_and_service_start_with_the_panels_record()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);
        scene.Ride.CourceInfo = new CourceInfo();

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Ride_Start));

        var handle = scene.UICR.PanelHandle;
        Assert.Same(scene.Ride.CourceInfo, handle.CourceInfo);
        Assert.Equal(new[] { CharactorType.Genta }, scene.UICR.DicHPGuage.Keys);
        Assert.Same(handle.RunResult, scene.UICR.ServiceStartRunResult);
        Assert.True(scene.Param.SoundCR.BGMIsPlaying());
    }

    [Fact]
    public void Finishing_a_ride_lets_everyone_out_and_a_second_later_cruises_with_the_sign_inside()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);
        scene.Taxi.SignStatus = SignStatusType.OutSide;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Ride_Finish));
        Assert.Empty(scene.Param.ListCustomer);
        Assert.False(scene.UICR.ReservedCustomerSelect);

        scene.StepSeconds(1.05);
        Assert.True(scene.UICR.ReservedCustomerSelect);
        Assert.Equal(SignStatusType.Inside, scene.Taxi.SignStatus);
        Assert.True(scene.Taxi.SignBodyOpen);
        Assert.Equal(Constants.SPEED_NAGASU, scene.Main.Speed);
    }

    [Fact]
    public void Deleting_another_slot_refreshes_the_save_slot_panel_without_reloading()
    {
        var scene = new ConversationScene();
        scene.Host.Runtime.Singleton<DataCR>().NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 2;
        scene.UICR.PanelMenuAppear_SaveData();
        var before = scene.UICR.GetPanelShowing(UIType.PanelSaveData);

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.DeleteData));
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
        scene.Host.Runtime.Singleton<DataCR>().NowSaveDataNo = 1;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 1;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.DeleteData));
        scene.Host.Step();

        Assert.Equal(2, scene.BuildCount);
    }

    [Fact]
    public void Loading_a_slot_makes_it_current_and_reloads_the_scene()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        data.NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 3;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.LoadData));
        scene.Host.Step();

        Assert.Equal(3, data.NowSaveDataNo);
        Assert.Equal(2, scene.BuildCount);
    }

    [Fact]
    public void A_reward_video_that_is_not_ready_has_the_sign_say_so()
    {
        var scene = new ConversationScene();
        var failed = scene.Sign.Add(TalkDataType.GetPayDouble_Failed, Said(CharactorType.Sign_Inside, "ダメだった"));

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.AD_Reward_PayDouble));

        Assert.Same(failed, scene.Runner.TalkData);
    }

    [Fact]
    public void The_opening_question_is_the_one_of_the_second_opening_conversation()
    {
        var scene = new ConversationScene();
        var opening02 = scene.Sign.Add(TalkDataType.Opening02, Said(CharactorType.Sign_Inside, "どうする？"));
        opening02.QAInfo = new QAInfo { QATitle = "Q" };

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.PanelQA_Opening));

        Assert.Same(opening02.QAInfo, scene.UICR.QAInfoShowing);
    }

    [Fact]
    public void A_conversation_that_hands_over_a_rumour_announces_it_and_one_without_announces_nothing()
    {
        var scene = new ConversationScene();
        var rumour = new UwasaInfo { UwasaType = UwasaType.Pet_01, UwasaName = "噂" };
        var handing = ConversationScene.Finishing(TalkFinishEvent.CreatePanelInfo_UwasaGot);
        handing.UwasaInfo = rumour;
        var data = scene.Host.Runtime.Singleton<DataCR>();

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.CreatePanelInfo_UwasaGot));
        Assert.Empty(scene.UICR.PanelInfoManager.ListPanels);
        scene.Receiver.TalkDataFinished(handing);

        Assert.True(data.IsUwasa_Known(UwasaType.Pet_01));
        var announced = Assert.IsType<PanelInfo_UwasaGotCR>(Assert.Single(scene.UICR.PanelInfoManager.ListPanels));
        Assert.Equal(Constants.GetString_UwasaGot(rumour), announced.WriterMain.TargetString);
    }

    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    public void The_privacy_policy_opens_the_configured_address_in_the_browser(string configured, string opened)
    {
        var scene = new ConversationScene();
        var browser = new RecordingBrowser();
        scene.Host.Runtime.Services.Browser = browser;
        scene.Host.Runtime.Services.Config = new Dictionary<string, string>
        {
            [MainScene_FukidashiEventReceiver.CONFIG_PRIVACY_POLICY_URL] = configured,
        };

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.OpenPrivacyPolicy));

        Assert.Equal(opened, browser.Opened);
    }

    private sealed class RecordingBrowser : IBrowser
    {
        public string Opened { get; private set; }

        public void Open(string url) => Opened = url;
    }
}
