/*
 * Stands on the main scene object as a receiver of interface events and keeps a log of them for
 * the tests, without acting on any. Each call appends one string to Calls in order of arrival, so
 * a test can check both what was sent and when. PanelQA_Appear also keeps its question in LastQA.
 */
namespace Noctavel.Tests.Conversation;

/// <summary>
/// Records by name the interface events a conversation sends to the main scene object; the UI flow controller
/// beside it carries them out.
/// </summary>
public sealed class UIEventRelay : Component, IReceiveMainSceneUIEvent
{
    /// <summary>
    /// Tests compare these strings exactly and may clear the list to ignore what came earlier, so
    /// changing the text of an entry breaks them.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds only the latest question and is null until one is asked. Clearing Calls does not reset
    /// it.
    /// </summary>
    public QAInfo LastQA { get; private set; }

    public void OnCameraOnPosition() => Calls.Add(nameof(OnCameraOnPosition));

    public void OnWaitingFinished() => Calls.Add(nameof(OnWaitingFinished));

    public void PanelQA_Appear(QAInfo qaInfo)
    {
        LastQA = qaInfo;
        Calls.Add(nameof(PanelQA_Appear));
    }

    public void ButtonSkip_Appear() => Calls.Add(nameof(ButtonSkip_Appear));

    /// <summary>
    /// The panel type is part of the entry, as in PanelMenuDissapear(ButtonSkip), so tests can tell
    /// which panel was closed.
    /// </summary>
    public void PanelMenuDissapear(UIType uiType) => Calls.Add($"{nameof(PanelMenuDissapear)}({uiType})");

    /// <summary>
    /// Joins the characters in schedule order with a comma and no space, as in
    /// CreateCustomer_Outside(Genta,Hime). The name is a plain string here, so a rename of the
    /// method would not carry over to the entry.
    /// </summary>
    public void CreateCustomer_Outside(CustomerSchedule cs) => Calls.Add($"CreateCustomer_Outside({string.Join(",", cs.CharactorTypes)})");

    /// <summary>
    /// From here on entries hold the bare method name and the arguments are dropped. A test that
    /// needs an argument has to have it added to the entry or kept in a property, as LastQA does.
    /// </summary>
    public void PanelMenuReserve_CustomerSelect() => Calls.Add(nameof(PanelMenuReserve_CustomerSelect));
    public void PanelMenuReserve_RunResult(RunResult runResult) => Calls.Add(nameof(PanelMenuReserve_RunResult));
    public void PanelMenuAppear_CustomerDetail(CustomerSchedule cs, bool questMarkOn, bool listMode) => Calls.Add(nameof(PanelMenuAppear_CustomerDetail));
    public void PanelMenuAppear_GameOverSelect() => Calls.Add(nameof(PanelMenuAppear_GameOverSelect));
    public void PanelMenuAppear_UpgradeSelect() => Calls.Add(nameof(PanelMenuAppear_UpgradeSelect));
    public void PanelMenuAppear_UpgradeDetail(UpgradeType upgradeType) => Calls.Add(nameof(PanelMenuAppear_UpgradeDetail));
    public void PanelMenuAppear_Basement() => Calls.Add(nameof(PanelMenuAppear_Basement));
    public void PanelMenuAppear_Basement_List() => Calls.Add(nameof(PanelMenuAppear_Basement_List));
    public void PanelMenuDissapear_All() => Calls.Add(nameof(PanelMenuDissapear_All));
    public void OnPanelQADissapeared() => Calls.Add(nameof(OnPanelQADissapeared));
    public void OpenUI_Reserved() => Calls.Add(nameof(OpenUI_Reserved));
    public void HPGuage_Update(CharactorType charactorType, float value) => Calls.Add(nameof(HPGuage_Update));
    public void HPGuage_Freeze(bool freeze) => Calls.Add(nameof(HPGuage_Freeze));
    public void PanelMenuAppear_Deco() => Calls.Add(nameof(PanelMenuAppear_Deco));
    public void PanelMenuAppear_UwasaDB_Seriese() => Calls.Add(nameof(PanelMenuAppear_UwasaDB_Seriese));
    public void PanelMenuAppear_UwasaDB_List(SeriesType seriesType) => Calls.Add(nameof(PanelMenuAppear_UwasaDB_List));
    public void PanelMenuAppear_UwasaDB_Desc(UwasaType uwasaType) => Calls.Add(nameof(PanelMenuAppear_UwasaDB_Desc));
    public void PanelMenuAppear_CustomerList_Seriese() => Calls.Add(nameof(PanelMenuAppear_CustomerList_Seriese));
    public void PanelMenuAppear_CustomerList_List(SeriesType seriesType) => Calls.Add(nameof(PanelMenuAppear_CustomerList_List));
    public void PanelMenuAppear_SaveData() => Calls.Add(nameof(PanelMenuAppear_SaveData));
    public void PanelMenuAppear_Status() => Calls.Add(nameof(PanelMenuAppear_Status));
    public void PanelMenuAppear_SubMenu01() => Calls.Add(nameof(PanelMenuAppear_SubMenu01));
    public void PanelMenuAppear_SubMenu02() => Calls.Add(nameof(PanelMenuAppear_SubMenu02));
    public void PanelMenuAppear_Credit() => Calls.Add(nameof(PanelMenuAppear_Credit));
    public void ParticleShow(ParticleType particleType) => Calls.Add(nameof(ParticleShow));
    public void RemoveParticle(ParticleType particleType) => Calls.Add(nameof(RemoveParticle));
    public void RemoveAllParticle() => Calls.Add(nameof(RemoveAllParticle));
    public void PanelMenuAppear_MainMenu() => Calls.Add(nameof(PanelMenuAppear_MainMenu));
    public void PanelMenuAppear_TextSaved() => Calls.Add(nameof(PanelMenuAppear_TextSaved));
    public void PanelMenuAppear_Sound() => Calls.Add(nameof(PanelMenuAppear_Sound));
}
