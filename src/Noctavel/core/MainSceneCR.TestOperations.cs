/*
 * Puts the running scene or the save data into states that would otherwise have to be reached by
 * playing, such as raised upgrades, high passenger levels, a ride out of time or one near its end.
 * The operations work on the same Param and Data as the game, so their changes affect the real
 * session.
 */
namespace Noctavel.Core;

/// <summary>Operations for developers, invoked by hand; nothing in the game calls them.</summary>
public partial class MainSceneCR
{
    public void Test_SetTestData()
    {
        Log.Log("TestData was set.");
        var data = Data;
        data.Money = 2000;
        int level = 10;
        // The order sets the values, as each type gets 20 more than the one before: Dirty 10, Tire
        // 30, Sus 50, Engine 70, FrontGril 90, ItemLevel 110.
        foreach (var type in new[] { UpgradeType.Dirty, UpgradeType.Tire, UpgradeType.Sus, UpgradeType.Engine, UpgradeType.FrontGril, UpgradeType.ItemLevel })
        {
            data.SetUpgradeLevel(type, level);
            level += 20;
        }
    }

    public void Test_SignOpen()
    {
        var data = Data;
        data.SetCustomerRecord(new CustomerRecord { CharactorType = CharactorType.Genta, Level = 50, Exp = 3, NumberOfRide = 99 });
        data.SetCustomerRecord(new CustomerRecord { CharactorType = CharactorType.Hatuse, Level = 80, Exp = 1, NumberOfRide = 999 });
        Param.UICR?.PanelMenuReserve_CustomerSelect();
        Param.Taxi?.SignInsideAndOpen();
    }

    public void Test_Introduction()
    {
        // The introduction takes entry 0 of the list, so earlier passengers are sent out first.
        CustomersGetOut();
        CreateCustomer_Inside(TestCharactor);
        if (Param.ListCustomer.Count > 0)
        {
            Param.UICR?.PanelIntroduction_Appear(Param.ListCustomer[0]);
        }
        AdvanceTestCharactor();
    }

    public void Test_CreateData()
    {
        Log.Log("Test data was changed.");
        var data = Data;
        data.GetStoryRecord(StoryID.Genta_Hatue_MM_Seriese01_01).FinishedSection = 0;
        data.SaveGameInfo(true);
    }

    public void Test_CreateCustomer()
    {
        CreateCustomer_Inside(TestCharactor);
        AdvanceTestCharactor();
    }

    public void Test_Gero()
    {
        // ToList takes a snapshot, so Gero may change the passenger list during the loop; Distinct
        // handles a type seated twice only once.
        foreach (var c in Param.ListCustomer.Select(c => c.CharactorType).Distinct().ToList())
        {
            Gero(c);
        }
    }

    public void Test_ForceTimeUp()
    {
        Log.Log("ForceTimeUp!");
        if (SteeringPanel() is { } panel)
        {
            panel.LeftTime = 0f;
        }
    }

    public void Test_ChangeBodyColor()
    {
        if (Param.Taxi == null)
        {
            return;
        }
        // Steps through the colours and wraps from DarkGreen back to Normal. Only the taxi is
        // repainted; the saved colour is not touched.
        var next = Param.Taxi.BodyColor == BodyColorType.DarkGreen ? BodyColorType.Normal : Param.Taxi.BodyColor + 1;
        SetTaxiBodyColor(next);
    }

    public void Test_ClearNow()
    {
        if (SteeringPanel() is { } panel)
        {
            panel.Distance = 5f;
        }
    }

    public void Test_Something()
    {
        Log.Log("Do Something");
        // ChooseOpening plays the first-play opening only while this value is 0 or less, so 1
        // leads to customer selection instead.
        Data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
    }

    public void Test_DeleteAllData()
    {
        Log.Log("GameInfo was Deleted.");
        Data.DeleteGameInfo(0);
    }

    private PanelHandleCR SteeringPanel() => Param.UICR?.GetPanelShowing(UIType.PanelHandle)?.GetComponent<PanelHandleCR>();

    private void AdvanceTestCharactor()
    {
        // Wraps from Saito at index 11 back to Anna. A character not in the list gives -1, which
        // also leads to index 0.
        int i = ListTestCharactor.IndexOf(TestCharactor);
        TestCharactor = ListTestCharactor[(i + 1) % ListTestCharactor.Count];
    }
}
