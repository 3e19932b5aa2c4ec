namespace Noctavel.Rumours;

/// <summary>
/// The question panel for every question of the game: the title, then one button per answer (a reward button
/// for an answer with a placement), revealed 0.05 s apart once the panel has appeared; a held touch plays the
/// panel's animation five times as fast. Choosing an answer darkens the others; when its press has played the
/// panel closes, and when it has gone the answer's conversation plays and the flow controller is told.
/// <see cref="Init"/> builds the panel for one question; asked again for the same question it does nothing.
/// </summary>
public class PanelQACR : PanelAnimationBase
{
    public Template<ButtonQACR> TemplateButtonQA { get; set; } = QATemplates.ButtonQA;

    public Template<ButtonQACR> TemplateButtonQA_Reward { get; set; } = QATemplates.ButtonQA_Reward;

    public TitleQACR TitleQA { get; set; }

    /// <summary>Parent of the answer buttons.</summary>
    public SceneObject Content { get; set; }

    public QAInfo QAInfo { get; private set; }

    /// <summary>The conversation of the chosen answer, played once the panel has gone.</summary>
    public TalkData TalkData_Answer { get; private set; }

    /// <summary>The answer buttons in answer order.</summary>
    public List<ButtonQACR> ListButtons { get; } = new();

    public void Init(QAInfo qaInfo)
    {
        if (qaInfo == null || ReferenceEquals(qaInfo, QAInfo))
        {
            return;
        }
        QAInfo = qaInfo;
        foreach (var old in ListButtons)
        {
            old.GameObject.Destroy();
        }
        ListButtons.Clear();
        ListItems.Clear();
        if (TitleQA != null)
        {
            TitleQA.TargetString = qaInfo.QATitle;
            ListItems.Add(TitleQA);
        }
        for (int i = 0; i < qaInfo.ListAnswer.Count; i++)
        {
            var answer = qaInfo.ListAnswer[i];
            bool reward = answer != null && answer.PlacementType != AdsCR.PlacementType.NotSet;
            var button = Instantiate(reward ? TemplateButtonQA_Reward : TemplateButtonQA, Content);
            if (button is ButtonQA_RewardCR rewardButton)
            {
                rewardButton.PlacementType = answer.PlacementType;
            }
            button.PanelQACR = this;
            button.Index = i;
            button.GameObject.Name = "ButtonQA_" + i;
            // Reading the privacy policy needs its page: without one the choice says so and cannot be taken.
            button.Unavailable = OpensPrivacyPolicy(answer) && WebAddress.PrivacyPolicy(Runtime) == null;
            button.TargetSTring = button.Unavailable ? answer.Answer + Constants.String_NotReady : answer?.Answer;
            if (button.Button != null)
            {
                button.Button.Interactable = false;
            }
            ListButtons.Add(button);
            ListItems.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content, QATemplates.BUTTON_GAP);
        }
    }

    private static bool OpensPrivacyPolicy(QAAnswerInfo answer) =>
        answer?.TalkData?.ListTalkFinishEvent.Contains(TalkFinishEvent.OpenPrivacyPolicy) == true;

    public override void OnHoroAppearAnimationFinished() => OnPanelQAAppearAnimationFinished();

    /// <summary>The panel has appeared: the reveal starts.</summary>
    public void OnPanelQAAppearAnimationFinished()
    {
        Count_Buttons = 0;
        IntervalCounter = 0f;
        StartButtonCreate = true;
    }

    public override void TimeLagAddButton()
    {
        bool held = Runtime.Input.Phase is TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary;
        if (StartButtonCreate)
        {
            if (Count_Buttons < ListItems.Count)
            {
                IntervalCounter += Time.DeltaTime;
                float interval = held ? _DrawInterval_Fast : _DrawInterval;
                // Three 1/60 s frames make one 0.05 s interval despite rounding.
                if (IntervalCounter >= interval - 1e-4f)
                {
                    IntervalCounter = 0f;
                    DrawItem(Count_Buttons);
                    Count_Buttons++;
                }
            }
            if (Count_Buttons >= ListItems.Count)
            {
                StartButtonCreate = false;
            }
        }
        FastFowardCursol?.SetActive(held && StartButtonCreate);
        Animator.Speed = held ? FAST_ANIMATION_SPEED : 1f;
    }

    /// <summary>An answer was pressed: the press sound, and every other answer goes dark.</summary>
    public void OnButtonPushed(int index)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonEnable(false, index);
    }

    /// <summary>Every answer but the pushed one becomes pressable or not; made dead, they also go dark.</summary>
    public void ButtonEnable(bool enable, int pushedIndex)
    {
        foreach (var button in ListButtons.Where(b => b.Index != pushedIndex && !b.IsDestroyed))
        {
            if (enable)
            {
                if (button.Button != null)
                {
                    button.Button.Interactable = !button.Unavailable && (button is not ButtonQA_RewardCR reward || reward.AdisReady);
                }
            }
            else
            {
                button.DarkMode();
            }
        }
    }

    /// <summary>The chosen answer's press has played: its conversation is kept and the panel asks to close.</summary>
    public void OnButtonPushedAnimationFinished(int index)
    {
        if (QAInfo == null || index < 0 || index >= QAInfo.ListAnswer.Count)
        {
            return;
        }
        TalkData_Answer = QAInfo.ListAnswer[index]?.TalkData;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelQA));
    }

    public override void OnDissapearAnimationFinished()
    {
        OnPanelQADissapeared();
        base.OnDissapearAnimationFinished();
    }

    /// <summary>The panel has gone: the chosen answer's conversation plays, then the flow controller is told.</summary>
    public void OnPanelQADissapeared()
    {
        var talk = TalkData_Answer;
        if (talk != null)
        {
            Send<IRecieveFukidashiEvent>(EventReceiver, r => r.Talk(talk));
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.OnPanelQADissapeared());
    }
}
