namespace Noctavel.Ride;

public partial class PanelCustomerSelectCR
{
    /// <summary>
    /// Makes the panel's buttons pressable or not. Enabled buttons draw again; customer buttons look dark while
    /// disabled; a reward button waits for its next ready check before it is pressable again.
    /// </summary>
    public override void ButtonsEnable(bool enable)
    {
        foreach (var back in ListButtonBackToGarage)
        {
            SetPressable(back.Button, enable);
            if (enable)
            {
                back.StartDrawing();
            }
        }
        foreach (var button in ListButtonCS)
        {
            SetPressable(button.Button, enable);
            button.DarkMode(!enable);
            if (enable)
            {
                button.StartDrawing();
            }
        }
        foreach (var reward in ListReward)
        {
            if (enable)
            {
                reward.AdisReady = false;
            }
            else
            {
                SetPressable(reward.Button, false);
            }
        }
    }

    private static void SetPressable(UIButton button, bool pressable)
    {
        if (button != null)
        {
            button.Interactable = pressable;
        }
    }

    /// <summary>Takes the customer buttons' drawing back (the detail panel covers them).</summary>
    public void HideDrawing()
    {
        foreach (var button in ListButtonCS)
        {
            button.HideDrawing();
        }
    }

    /// <summary>
    /// Shuffles the drawable items under the container (each position swapped with one drawn at random) and appends
    /// the container's children, in their new order, to <see cref="PanelAnimationBase.ListItems"/>.
    /// </summary>
    public void ShuffleButton(SceneObject container)
    {
        if (container == null)
        {
            return;
        }
        var items = container.Children.Select(c => c.GetComponent<UIAnimator_Base>()).Where(i => i != null).ToList();
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Random.Range(0, n);
            (items[i], items[j]) = (items[j], items[i]);
        }
        for (int i = 0; i < n; i++)
        {
            items[i].GameObject.SetSiblingIndex(i);
        }
        foreach (var child in container.Children)
        {
            var item = child.GetComponent<UIAnimator_Base>();
            if (item != null)
            {
                ListItems.Add(item);
            }
        }
    }

    /// <summary>
    /// The course of a group offered here: the one computed before on this panel, or a new one from the group's
    /// passenger templates and the saved series' progress, kept for the rest of the panel's life.
    /// </summary>
    public CourceInfo FindCourceInfo(CustomerSchedule cs, bool questMarkOn)
    {
        if (cs == null)
        {
            return null;
        }
        if (DicCourceInfo.TryGetValue(cs, out var known))
        {
            Log.Log("CourceInfo exist.");
            return known;
        }
        Log.Log("CourceInfo was created.");
        float progress = StoryInfoList != null ? StoryInfoList.GetProgress(Data.Series) : 0f;
        var templates = CustomerListCR?.GetCustomerTemplates(cs) ?? new List<Template<CustomerCR>>();
        var cource = Constants.GetCourceInfo(templates, questMarkOn, progress);
        cource.QuestMarkOn = questMarkOn;
        DicCourceInfo[cs] = cource;
        return cource;
    }
}
