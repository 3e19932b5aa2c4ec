/*
 * Requests to the UI flow, largely to bring up or take down panels. Senders such as
 * PanelConfirmSkipCR pass a call on this interface to Send with their EventReceiver; nothing is
 * returned, so the outcome is not reported to them. Arguments carry the data a request is about,
 * for example a CustomerSchedule, a RunResult or a QAInfo.
 */
namespace Noctavel.Core;

/// <summary>What panels and scene objects ask of the UI flow controller.</summary>
public interface IReceiveMainSceneUIEvent
{
    void PanelMenuReserve_CustomerSelect();

    void PanelMenuReserve_RunResult(RunResult runResult);

    void PanelMenuAppear_CustomerDetail(CustomerSchedule cs, bool questMarkOn, bool listMode);

    void PanelMenuAppear_GameOverSelect();

    void PanelMenuAppear_UpgradeSelect();

    void PanelMenuAppear_UpgradeDetail(UpgradeType upgradeType);

    void PanelMenuAppear_Basement();

    void PanelMenuAppear_Basement_List();

    void PanelMenuDissapear_All();

    void PanelQA_Appear(QAInfo qaInfo);

    void OnPanelQADissapeared();

    /// <summary>
    /// Names the panel by its UIType; PanelConfirmSkipCR sends UIType.PanelConfirmSkip, the value
    /// its template gives it.
    /// </summary>
    void PanelMenuDissapear(UIType uiType);

    void OpenUI_Reserved();

    void HPGuage_Update(CharactorType charactorType, float value);

    void HPGuage_Freeze(bool freeze);

    void OnCameraOnPosition();

    void OnWaitingFinished();

    void CreateCustomer_Outside(CustomerSchedule cs);

    /// <summary>
    /// PanelConfirmSkipCR sends this right after asking for its own removal on cancel, so that
    /// skipping can be chosen again.
    /// </summary>
    void ButtonSkip_Appear();

    void PanelMenuAppear_Deco();

    void PanelMenuAppear_UwasaDB_Seriese();

    void PanelMenuAppear_UwasaDB_List(SeriesType seriesType);

    void PanelMenuAppear_UwasaDB_Desc(UwasaType uwasaType);

    void PanelMenuAppear_CustomerList_Seriese();

    void PanelMenuAppear_CustomerList_List(SeriesType seriesType);

    void PanelMenuAppear_SaveData();

    void PanelMenuAppear_Status();

    void PanelMenuAppear_SubMenu01();

    void PanelMenuAppear_SubMenu02();

    void PanelMenuAppear_Credit();

    void ParticleShow(ParticleType particleType);

    void RemoveParticle(ParticleType particleType);

    void RemoveAllParticle();

    void PanelMenuAppear_MainMenu();

    void PanelMenuAppear_TextSaved();

    void PanelMenuAppear_Sound();
}
