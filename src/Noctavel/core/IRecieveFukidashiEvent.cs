namespace Noctavel.Core;

/// <summary>What bubbles, the conversation runner and the question panel report to the talk event executor.</summary>
public interface IRecieveFukidashiEvent
{
    void FukidashiPageEnded(Page page, SceneObject sender);

    void FukidashiNewPageSet(Page newPage, SceneObject sender);

    void FukidashiTextUpdate(SceneObject sender, Page page);

    void TalkDataFinished(TalkData talkData);

    void Talk(TalkData talkData);

    void PageBack(int backCount);

    void PageMove(int pageNo);

    void OnButtonSkipPushed();

    void SkipTalking();
}
