namespace Noctavel.Ride;

public partial class MainScene_RideEventCR
{
    public void Talk_ComboCount(int comboCount)
    {
        if (Mode != ModeType.Running)
        {
            return;
        }
        Talk(Param?.TalkDataList?.GetTalkData_Combo(comboCount));
    }

    /// <summary>
    /// The item was pressed. A passenger using it for the first time explains it (the drive pauses and the
    /// effect starts when the talk ends); otherwise a random passenger remarks and the effect starts at once.
    /// </summary>
    public void Talk_UseItem()
    {
        Mode = ModeType.UseItem;
        var seated = Param?.ListCustomer ?? new List<CustomerCR>();
        if (seated.Count == 0)
        {
            Log.Error("No customer!");
            return;
        }
        var handle = PanelHandle;
        TalkData talk = null;
        foreach (var customer in seated)
        {
            var charactor = customer.CharactorType;
            if (DicItemUseCount.GetValueOrDefault(charactor) > 0)
            {
                continue;
            }
            talk = LibraryOf(charactor)?.GetTalkData(TalkDataType.UseItemFirst);
            DicItemUseCount[charactor] = DicItemUseCount.GetValueOrDefault(charactor) + 1;
            if (handle != null)
            {
                handle.Pause = true;
            }
        }
        if (talk == null)
        {
            var speaker = seated[Random.Range(0, seated.Count)];
            talk = LibraryOf(speaker.CharactorType)?.GetTalkData(TalkDataType.UseItem);
            handle?.UseItem_Toggle(true);
        }
        if (talk == null)
        {
            // Nothing to say: the effect runs, so the drive must not wait for a talk that never ends.
            Mode = ModeType.Running;
            return;
        }
        talk.AddPreEvent(0, FukidashiEventType.SE_Shakin, Log);
        Talk(talk);
    }

    public void Talk_Gero()
    {
        Mode = ModeType.Gero;
        var handle = PanelHandle;
        if (handle == null)
        {
            return;
        }
        var sick = handle.GetHPZeroCharactors();
        if (sick.Count == 0)
        {
            Log.Warning("No passenger is sick.");
            return;
        }
        var charactor = sick[0];
        var library = LibraryOf(charactor);
        if (library == null)
        {
            Log.Log("TalkDataBase is null = " + charactor);
            return;
        }
        var talk = library.GetTalkData(TalkDataType.Gero);
        if (talk == null)
        {
            Log.Log("TalkData is null = " + charactor + " " + TalkDataType.Gero);
            return;
        }
        Talk(talk);
    }

    private TalkDataBase LibraryOf(CharactorType charactor) => Param?.TalkDataList?.GetTalkDataBase(charactor);
}
