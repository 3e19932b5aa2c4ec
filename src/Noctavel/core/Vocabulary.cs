// The numbers are stored in saves and content files: never renumber a member.
namespace Noctavel.Core;

/// <summary>Every speaker and passenger.</summary>
public enum CharactorType
{
    Nothing = 0,
    Driver = 1,
    Sign_Inside = 2,
    Sign_Outside = 3,
    Genta = 4,
    Hatuse = 5,
    Nobu = 6,
    IWata = 7,
    Pierre = 8,
    Kuma = 9,
    MM = 10,
    Jane = 11,
    Hime = 12,
    Anna = 13,
    Mint = 14,
    Saito = 15,
    Migie = 16,
    Bomb = 17,
}

/// <summary>Collectible figures shown in the garage basement and placed on the taxi.</summary>
public enum FigureType
{
    Nothing = 0,
    Genta = 1,
    Hatue = 2,
    Nobu = 3,
    IWata = 4,
    Pierre = 5,
    Kuma = 6,
    MM = 7,
    Jane = 8,
    Hime = 9,
    Anna = 10,
    Mint = 11,
    Saito = 12,
    Anton_AngryIHEHE = 13,
    Iwata_Inside = 14,
    Migie = 15,
    Bomb = 16,
    Anton_Hide = 17,
    Anton_IHEHE = 18,
    Anton_Taxi = 19,
    Anton_Tear = 20,
    Anton_TeleruKomaruIHEHE = 21,
    Car01 = 22,
    Driver = 23,
    EngineInGarage = 24,
    Handle = 25,
    Taxi_Yellow = 26,
    Taxi_Black = 27,
    Taxi_Green = 28,
    HomeKun = 29,
    MyLove = 30,
    Bread01 = 31,
    Key = 32,
    Reizouko = 33,
    TV = 34,
}

/// <summary>The shelves of the garage basement on which figures of one series stand; Count is the number of shelves, not a shelf.</summary>
public enum BasementPositionType
{
    Seriese01_01 = 0,
    Seriese01_02 = 1,
    Seriese01_03 = 2,
    Seriese01_04 = 3,
    Count = 4,
}

/// <summary>The kind of reward a story or rumour promises (story catalogue and rumour catalogue).</summary>
public enum PrizeType
{
    Nothing = 0,
    Figure = 1,
    Exp_3 = 2,
    Money_100 = 3,
}

/// <summary>An object a passenger holds when he comes back into view (Customer_Back).</summary>
public enum CustomerItemType
{
    NotSet = 0,
    Key_01 = 1,
}

/// <summary>Scene objects other than the taxi and its passengers that can be created on demand.</summary>
public enum OtherObjectType
{
    Car01 = 0,
}

/// <summary>A season of stories; one series exists.</summary>
public enum SeriesType
{
    Seriese_01 = 0,
    NotSet = 1,
}

/// <summary>Every story (episode) of the series; keys the story records of the save (the finished section of each story).</summary>
public enum StoryID
{
    NotSet = 0,
    Anna_Seriese01_01 = 1,
    Genta_Series01_01 = 2,
    Hatue_Seriese01_01 = 3,
    MM_Seriese01_01 = 4,
    Hatue_MM_Seriese01_01 = 5,
    Genta_Hatue_MM_Seriese01_01 = 6,
    Genta_MM_Seriese01_01 = 7,
    Pierre_Seriese01_01 = 8,
    Jane_Seriese01_01 = 9,
    Pierre_Jane_Seriese01_01 = 10,
    Pierre_Hime_Seriese01_01 = 11,
    Jane_Hime_Seriese01_01 = 12,
    Hime_Seriese01_01 = 13,
    Jane_MM_Seriese01_01 = 14,
    Kuma_Seriese01_01 = 15,
    Hime_Kuma_Seriese01_01 = 16,
    Nobu_Seriese01_01 = 17,
    Nobu_Kuma_Seriese01_01 = 18,
    Nobuo_Hime_Seriese01_01 = 19,
    Saito_Seriese01_01 = 20,
    Saito_MM_Seriese01_01 = 21,
    Mint_Seriese01_01 = 22,
    Iwata_Seriese_01 = 23,
    Saito_Hime_Seriese_01 = 24,
    Mint_Saito_Seriese01 = 25,
    Mint_MM_Seriese01 = 26,
    Saito_MM_Genta_Seriese01 = 27,
    Saito_Iwata_Seriese01 = 28,
    Mint_Iwata_Seriese01 = 29,
    Iwata_MM_Seriese01 = 30,
    Mint_MM_Iwata_Seriese01 = 31,
    // Bomb and Migie ride free only once a story of their own has started.
    Bomb_Seriese01_01 = 32,
    Migie_Seriese01_01 = 33,
}

/// <summary>Groups of stories that share one progress table.</summary>
public enum StoryGroupType
{
    Genta_Hatsue_MM_01 = 0,
    Pierre_Jane_Hime_01 = 1,
    Jane_MM_01 = 2,
    Nobu_Kuma_Hime_01 = 3,
    Mint_Saito_Iwata_01 = 4,
}

/// <summary>Every rumour (uwasa) of the rumour catalogue.</summary>
public enum UwasaType
{
    NotSet = 0,
    Bread_01 = 1,
    TimeMachine_01 = 2,
    AcidPond_01 = 3,
    Alien_01 = 4,
    Robot_01 = 5,
    ColorOfSea_01 = 6,
    BeautifulSnow_01 = 7,
    Pet_01 = 8,
    DataHuman01 = 9,
    Bomb_01 = 10,
    Diva_01 = 11,
    VR_01 = 12,
    Curry_01 = 13,
    Vegetable_01 = 14,
    Trade_01 = 15,
    Humanoid_01 = 16,
    Sauna_01 = 17,
    BrainComputer_01 = 18,
    FingerAdd_01 = 19,
    Cicada_01 = 20,
    HumanPrinter_01 = 21,
    AmusmentPark_01 = 22,
    NetHuman_01 = 23,
    GoogSleepMedicine_01 = 24,
    SuperGame_01 = 25,
    MarrigeWithRobot_01 = 26,
    PlasticOperation_01 = 27,
    EveryDay_01 = 28,
    Jem_01 = 29,
    ColdSleep_01 = 30,
    PlantHuman_01 = 31,
    WeatherController_01 = 32,
    GunMustHit_01 = 33,
    BrainControlComputer_01 = 34,
    PerfectLoveStory_01 = 35,
    CureBurretProofVest_01 = 36,
    LoveSong_01 = 37,
    PostApocalypseBakery = 38,
    MyLove = 39,
    UltimateKnife_01 = 40,
    PeacefullTime_01 = 41,
    VendingMachineLife_01 = 42,
}

/// <summary>A one-member classification of rumours that no record and no operation refers to.</summary>
public enum UwasaCategoryType
{
    Food01 = 0,
}

/// <summary>Names one conversation inside a character's talk library: the key of a talk-data packer in the JSON talk data and the argument of the operations that let a character say one conversation.</summary>
public enum TalkDataType
{
    Colisioned = 0,
    Opening01 = 1,
    Opening02 = 2,
    UseItemFirst = 3,
    Gero = 4,
    MoneyNotEnough = 5,
    UpgradeIsMaxLevel = 6,
    AntonRunFinished_Success = 7,
    TutorialIsImcompleted = 8,
    UseItem = 9,
    PreTalk = 10,
    AfterTalk = 11,
    FailedTalk = 12,
    AntonRunFinished_Faild = 13,
    Garage_Breaking = 14,
    UwasaDoYouKnow = 15,
    ThankyouForUwasa = 16,
    CorrectUwasa = 17,
    AnythingUwasa_Success = 18,
    AnythingUwasa_Failed = 19,
    Uwasa_Success = 20,
    Uwasa_Failed = 21,
    BackToUwasaQAMain = 22,
    IdontKnowUwasa = 23,
    DoNothingUwasa = 24,
    ChageUwasa = 25,
    PikaPikaDaze = 26,
    CMTime_Interstatial_MainMenu = 33,
    PrivacyPolicyConfirm = 34,
    LoadData = 35,
    DataIsEmpty = 36,
    ConfirmDeleteData = 37,
    ConfirmNewGame = 38,
    SameSaveData = 39,
    Combo = 40,
    ItemUseAfter = 41,
    ItemUseTimeLimit = 42,
    AlmostThere = 43,
    CustomerIsDying = 44,
    Tutrial01 = 45,
    Tutrial02 = 46,
    HandleMoreSlowly = 47,
    Tutrial03 = 48,
    Tutrial04 = 49,
    Tutrial05 = 50,
    GetUwasa_RewardStart = 51,
    GetUwasaReward_Failed = 52,
    GetOmotenashiMAX_RewardStart = 53,
    GetOmotenashiMAX_Success = 54,
    GetOmotenashiMAX_Failed = 55,
    GetRestartNow_RewardStart = 56,
    GetRestartNow_Success = 57,
    GetRestartNow_Failed = 58,
    GetCleaning_RewardStart = 59,
    GetCleaning_Success = 60,
    GetCleaning_Failed = 61,
    AntonRunFinished_AfterEndroll = 62,
    NoNetwork = 63,
    CMTime_Interstatial_PanelCustomerSelect = 64,
    FirstTimeGarage = 67,
    AntonRunFinished_Dirty = 68,
    GetCleaningOutside_RewardStart = 69,
    GetCleaningOutside_Success = 70,
    GetCleaningOutside_Failed = 71,
    GetPayDouble_RewardStart = 72,
    GetPayDouble_Success = 73,
    GetPayDouble_Failed = 74,
}

/// <summary>Actions carried out when a conversation ends, in list order (the conversation's finish-event list in the JSON talk data).</summary>
public enum TalkFinishEvent
{
    Ride_Start = 0,
    Ride_Finish = 1,
    PanelTitle_Appear = 2,
    PanelCustomerSelect_Appear = 3,
    StartUseItem = 4,
    Gero = 5,
    Speed_Nagasu = 6,
    SaveGameInfo = 7,
    SaveGameInfo_Forever = 8,
    SaveFixedInfo = 9,
    SaveFixedInfo_Forever = 10,
    RideEventMode_Running = 11,
    PanelInfoShow = 12,
    Customers_GetOut = 13,
    PanelQAUwasa_Appear = 14,
    CreatePanelInfo_Uwasa = 15,
    Talk_AntonRunFinished_Success = 16,
    PanelQAUwasaCorrect_Appear = 17,
    CreatePanelInfo_UwasaGot = 18,
    ChangeUwasa = 19,
    PanelQA_Opening = 20,
    AD_Interstatial_MainMenu = 22,
    OpenPrivacyPolicy = 23,
    LoadData = 24,
    PanelSaveData_Appear = 25,
    DeleteData = 26,
    StartTutrial02_Talk = 27,
    FinishTutrialAndRideStart = 28,
    StartTutrial02_Action = 29,
    StartTutrial03_Action = 30,
    StartTutrial04_Action = 31,
    AD_Reward_CorrectUwasa = 32,
    AD_Reward_OmotenashiMAX = 33,
    AddOmotenashiMAX = 34,
    AD_Reward_RestartNow = 35,
    RestartNow = 36,
    Retry = 37,
    AD_Reward_Cleaning = 38,
    Cleaning = 39,
    PanelUpgradeDetail = 40,
    ForceNoEvent = 41,
    PanelMainMenuAppear = 42,
    AD_Interstatial_PanelCustomerSelect = 43,
    PanelDeco_Appear = 44,
    AD_Reward_CleaningOutside = 45,
    AD_Reward_PayDouble = 46,
    PayDouble = 47,
}

/// <summary>Actions attached to a speech-bubble page, carried out before the page shows (the page's pre list) or after it ends (its after list)</summary>
public enum FukidashiEventType
{
    Nothing = 0,
    Taxi_GetIn = 1,
    Customer_GetIn = 2,
    PanelBlackout_Opening_Dissapear = 3,
    SE_Shakin = 4,
    IntroductionAnimation = 5,
    Gero = 6,
    Customer01_Blue = 7,
    Customer02_Blue = 8,
    Taxi_Roof_Open = 9,
    Taxi_Roof_Close = 10,
    Customer_Launch = 11,
    StopTaxi = 12,
    Customers_GetOut = 13,
    NagasuTaxi = 14,
    Blackout_Talk = 15,
    Genta_Open = 16,
    Genta_Close = 17,
    CustomerGetout_WithoutDestroy = 18,
    Customer01Back_PickUp_Key = 19,
    Taxi_GetOut = 20,
    Environment_Stop = 21,
    CustomersOutside_Hide = 22,
    Customer01_Getout = 23,
    Customer02_Getout = 24,
    Customer03_Getout = 25,
    Customer01_GakuGakuBuruBuru = 26,
    Customer02_GakuGakuBuruBuru = 27,
    Customer03_GakuGakuBuruBuru = 28,
    Customer01_Getout_WithoutDestroy = 29,
    Customer02_Getout_WithoutDestroy = 30,
    Customer03_Getout_WithoutDestroy = 31,
    Hime_HideSlowly_True = 32,
    Hime_HideSlowly_False = 33,
    Car01_Show = 34,
    Driver_Sleep = 35,
    SmoothSteering = 36,
    Customer01_ResetEmotion = 37,
    Customer02_ResetEmotion = 38,
    Customer03_ResetEmotion = 39,
    SortCustomers = 40,
    AdruptStreeing = 41,
    Car01Appear = 42,
    IwataInside = 43,
    Customer01_Back = 44,
    Genta_CreateKey = 45,
    IwataInsideNow = 46,
    BGM01_Start = 47,
    BGM_Stop = 48,
    Whiteout_Talk_Ending01 = 49,
    Genta_BrainShowPosition = 50,
    PanelTutrial02Talk_Appear = 51,
    PanelTutrial03Talk_Appear = 52,
    PanelTutrial04Talk_Appear = 53,
    PanelTutrial05Talk_Appear = 54,
    EndrollAppear_Seriese01 = 55,
    CleaningOutside = 56,
}

/// <summary>Outline of a speech bubble.</summary>
public enum FukidashiShapeType
{
    NotSet = 0,
    Normal = 1,
    Hard = 2,
    MokuMoku = 3,
}

/// <summary>The face shown on the taxi sign's display, set per page or per question.</summary>
public enum DisplayType
{
    Taxi = 0,
    Nothing = 1,
    Jito = 2,
    Angry = 3,
    KomaruIHEHE = 4,
    Kiri = 5,
    Kataru = 6,
    WinkMu = 7,
    JitoIHEHE = 8,
    Komaru = 9,
    AngryIHEHE = 10,
    JitoTeleruIHEHE = 11,
    TeleruKataru = 12,
    TeleruJitoIHEHE = 13,
    AngryIHEHETeleru = 14,
    IHEHE = 100,
    Normal = 101,
    Suprise = 102,
    SuperSuprise = 103,
    TeleruIHEHE = 104,
    TeleruNormal = 105,
    TeleruSuprise = 106,
    GakuGakuBuruBuru = 107,
    IHEHEAse = 108,
    NormalAse = 109,
    NormalTears = 110,
    NotSet = 999,
}

/// <summary>Where the sign's eyes look.</summary>
public enum EyePositionType
{
    Center = 0,
    Left = 1,
    Right = 2,
    NotSet = 999,
}

/// <summary>Where the sign is.</summary>
public enum SignStatusType
{
    OutSide = 0,
    Hidden = 1,
    Inside = 2,
    NotSet = 999,
}

/// <summary>Whether the taxi's roof is drawn see-through so that the cabin shows.</summary>
public enum TaxiAlphaInsideType
{
    Nothing = 0,
    RoofSkel = 1,
    NotSet = 999,
}

/// <summary>Body paint of the taxi (GameInfo.BodyColor).</summary>
public enum BodyColorType
{
    Normal = 0,
    Green = 1,
    Black = 2,
    Blue = 3,
    Brown = 4,
    Orange = 5,
    Pink = 6,
    Purple = 7,
    Red = 8,
    White = 9,
    DarkGreen = 10,
}

/// <summary>Seat cover of the taxi (GameInfo.SeatColor).</summary>
public enum SeatColorType
{
    Normal = 0,
    Lether = 1,
    Red = 2,
    Black = 3,
    Blue = 4,
    Brown = 5,
    Green = 6,
    Orange = 7,
    Pink = 8,
    Purple = 9,
    White = 10,
}

/// <summary>The driver's hat (GameInfo.DriverHat).</summary>
public enum DriverHatType
{
    Normal = 0,
    Red = 1,
    Blue = 2,
    Brown = 3,
    Green = 4,
    DarkGreen = 5,
    Orange = 6,
    Pink = 7,
    Purple = 8,
    White = 9,
    Bomber = 100,
    Cat = 101,
    GassMask = 102,
    Haloween = 103,
    Pilot = 104,
    Santa = 105,
    Sheff = 106,
    SilkHat = 107,
}

/// <summary>The taxi's upgradable properties; the number is also the index into GameInfo.ListUpgradeLevel.</summary>
public enum UpgradeType
{
    NotSet = 0,
    Dirty = 1,
    Tire = 2,
    Sus = 3,
    Engine = 4,
    FrontGril = 5,
    ItemLevel = 6,
}

/// <summary>Named camera positions; each is a marker object in the scene registered with the camera, and 13 to 19 are computed from the passengers.</summary>
public enum CameraPositionType
{
    NotSet = 0,
    OverView = 1,
    CustomerAndDriver = 2,
    OutSide01 = 3,
    SignOutSide = 4,
    SignOutSide_Zoom = 5,
    CustomerAndDriver_Zoom01 = 6,
    Garage_Shutter_Front = 7,
    Garage_Center = 8,
    DriverAndAnton = 9,
    SignInside = 10,
    SignInside_Zoom01 = 11,
    TaxiConsole = 12,
    Customer01 = 13,
    Customer02 = 14,
    Customer01_Zoom = 15,
    Customer02_Zoom = 16,
    Driver = 17,
    OverView_Under = 18,
    GeroCustomer = 19,
    TaxiUnder = 20,
}

/// <summary>Particle effects: on the taxi and passengers (Gero01 is the vomit effect), on the steering panel for the omotenashi items, and on the user interface.</summary>
public enum ParticleType
{
    NotSet = 0,
    FinishParticle = 1,
    Fragrance01 = 2,
    Gero01 = 3,
    FigureSet = 4,
    Music01 = 5,
    Ion01 = 6,
    Incense01 = 7,
    Aircon01 = 8,
    EngineSound01 = 9,
    SoundBeeWind01 = 10,
    SweetMerody01 = 11,
    SignalWave01 = 12,
    DryWave01 = 13,
    SeaBreath01 = 14,
    CheapBarSmell01 = 15,
    Speed01 = 16,
}

/// <summary>The kind of scenery the road runs through.</summary>
public enum EnvironmentType
{
    City = 0,
}

/// <summary>Every panel of the user interface; the key of the panel registry and the identity a panel reports when it closes.</summary>
public enum UIType
{
    PanelCustomerSelect = 0,
    PanelHandle = 1,
    PanelRunResult = 2,
    PanelServiceStart = 3,
    PanelServiceFinished = 4,
    PanelCustomerSelect_Detail = 5,
    PanelMainMenu = 6,
    PanelBlackout_Opening = 7,
    PanelTapToStart = 8,
    PanelTitle = 9,
    PanelQA = 10,
    HPGuage = 11,
    PanelCharactorIntroduction = 12,
    PanelGameOverSelect = 13,
    PanelShutter = 14,
    PanelUpgrade_Select = 15,
    PanelUpgrade_Detail = 16,
    PanelBasement = 17,
    PanelBasement_List = 18,
    PanelBasement_Description = 19,
    PanelDeco_Figure = 20,
    PanelNewFigure = 21,
    PanelBlackout_Talk = 22,
    ButtonSkip = 23,
    PanelConfirmSkip = 24,
    PanelInfo_LevelUp = 25,
    PanelInfo_Progress = 26,
    ButtonSkip_PanelInfo = 27,
    PanelInfo_UwasaAnswered = 28,
    PanelInfo_UwasaGot = 29,
    PanelInfo_EXP = 30,
    PanelInfo_Point = 31,
    PanelWhiteout_Talk_Ending01 = 32,
    PanelDeco = 34,
    PanelSubMenu01 = 35,
    PanelUwasaDB_Seriese = 37,
    PanelUwasaDB_List = 38,
    PanelUwasaDB_Description = 39,
    PanelCustomerList_Seriese = 40,
    PanelCustomerList_List = 41,
    PanelSaveData = 42,
    PanelStatus = 43,
    PanelSubMenu02 = 44,
    PanelServiceFinished_TimeOver = 45,
    PanelServiceFinished_GiveUp = 46,
    PanelCredit = 47,
    PanelTutrial02_Action = 48,
    PanelTutrial02_Talk = 49,
    PanelTutrial03_Talk = 50,
    PanelTutrial04_Talk = 51,
    PanelTutrial04_Action = 52,
    PanelTutrial05_Talk = 53,
    Endroll_Seriese01 = 54,
    PanelInfo_SerieseComplete = 55,
    PanelInfo_UwasaComplete = 56,
    TextSaved = 57,
    PanelSoundCR = 58,
}

/// <summary>Phase of the first touch on the screen, as returned by the touch query (None when no finger is down).</summary>
public enum TouchInfo
{
    None = -1,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>Outcome of a ride.</summary>
public enum RunResultType
{
    Success = 0,
    TimeOver = 1,
    GiveUp = 2,
}

/// <summary>The rows of the ride result, each read as an integer from the ride's result record.</summary>
public enum RunResultParameterType
{
    CustomerInfo = 0,
    Time = 1,
    Distance = 2,
    HitCursol = 3,
    CursolTimeOut = 4,
    AdruptSteering = 5,
    MaxCombo = 6,
    TopSpeed = 7,
    Dirty = 8,
}

/// <summary>One-time facts remembered per save slot in GameInfo.ListFlags.</summary>
public enum GameFlag
{
    FirstTimeGarage = 0,

    /// <summary>The opening's privacy-policy question was answered with consent; the opening is not played again.</summary>
    PrivacyPolicyAgreed = 1,
}
