namespace Noctavel.Core;

/// <summary>The reward buttons ask for a rewarded video.</summary>
public interface IReceiveRewardEventCR
{
    void StartReward_OmotenashiMax();

    void StartReward_CleaningOutside();

    void StartReward_PayDouble();

    void StartReward_RestartNow();

    void StartReward_Cleaning();
}

/// <summary>The queue of information pop-ups.</summary>
public interface IReceivePanelInfoEvent
{
    void PanelInfoShow();

    void SkipPanelInfo();
}

/// <summary>The contact page's buttons.</summary>
public interface IReceivePanelContactCREvent
{
    void PanelContactButtonBack_Pushed();

    void ButtonOpenTwitter_Pushed();

    void ButtonOpenBlog_Pushed();

    void SE_Buttoon();
}

/// <summary>A hidden object reports that it has finished showing itself (nobody listens in the game).</summary>
public interface IReceiveHiddenCREvent
{
    void ShowComplete(SceneObject sender);
}
