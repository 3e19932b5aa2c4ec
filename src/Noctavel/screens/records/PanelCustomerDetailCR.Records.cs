namespace Noctavel.Screens;

public partial class PanelCustomerDetailCR
{
    /// <summary>One member's lines: its name (or "不明なお客さま"), level, experience, ride count and nausea.</summary>
    private void AddRecordLines(CustomerCR customer)
    {
        var record = Data.GetCustomerRecord(customer.CharactorType) ?? new CustomerRecord { CharactorType = customer.CharactorType };
        bool unknown = record.NumberOfRide < 1;
        var header = Instantiate(TemplateHeader, Content);
        header.Header = " -" + (unknown ? Constants.String_Unkown : Constants.AddTitleOfHonor(customer.CustomerFullName));
        ListItems.Add(header);
        AddRecordGuage(Constants.String_CustomerDetail_Level, Constants.MAX_LEVEL, record.Level);
        AddRecordGuage(Constants.String_CustomerDetail_EXP, Constants.MAX_EXP, record.Exp);
        AddRecordGuage(Constants.String_CustomerDetail_RideCount, Constants.MAX_RIDECOUNT, record.NumberOfRide);
        AddRecordGuage(Constants.String_CustomerDetail_Nausea, 100f, customer.Nausea / Constants.MAX_NAUSEA * 100f);
        if (unknown)
        {
            UIBuild.Silhouette(ImageCustomer);
            HeaderName.Header = Constants.String_Unkown;
        }
    }

    private void AddRecordGuage(string title, float max, float value)
    {
        var guage = Instantiate(TemplateGuage, Content);
        guage.Title = title;
        guage.SetValue(max, value);
        ListItems.Add(guage);
    }

    /// <summary>Hidden lines are passed over by the reveal.</summary>
    protected override void DrawItem(int index)
    {
        var item = ListItems[index];
        if (item != null && !item.IsDestroyed && item.GameObject.ActiveInHierarchy)
        {
            item.StartDrawing();
        }
    }

    /// <summary>Starts the ride: every panel goes and the ride controller picks the group up on this course.</summary>
    public void ButtonPushed_Yes()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        if (Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear_All()))
        {
            Send<IReceiveRideEvent>(EventReceiver, r => r.PickUp_Start(CustomerSchedule, CourceInfo));
        }
    }

    /// <summary>Closes the panel; from the records list it returns to the character list of the series.</summary>
    public void ButtonPushed_Back()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelCustomerSelect_Detail));
        if (CustomerListMode)
        {
            var series = SeriesType;
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_CustomerList_List(series));
        }
    }
}
