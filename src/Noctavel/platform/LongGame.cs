namespace Noctavel.Platform;

/// <summary>
/// A slot played for a long time, for the measures and checks of saving: every upgrade, figure, rumour,
/// passenger and story has a record, as after many nights of play.
/// </summary>
public static class LongGame
{
    public static void Fill(DataCR data)
    {
        data.Money = 123456;
        data.OmotenashiMAX = 2;
        data.PayDouble = 1;
        foreach (var upgrade in Enum.GetValues<UpgradeType>())
        {
            data.SetUpgradeLevel(upgrade, 40);
        }
        foreach (var figure in Enum.GetValues<FigureType>())
        {
            data.AddFigure_Own(figure);
        }
        foreach (var uwasa in Enum.GetValues<UwasaType>())
        {
            data.AddUwasa_Known(uwasa);
        }
        foreach (var charactor in Enum.GetValues<CharactorType>())
        {
            var record = data.GetCustomerRecord(charactor);
            record.NumberOfRide = 30;
            record.Level = 12;
            record.Exp = 2;
            data.SetUwasaType(charactor, UwasaType.Bread_01);
        }
        foreach (var story in Enum.GetValues<StoryID>())
        {
            data.GetStoryRecord(story).FinishedSection = 3;
        }
        for (int slot = 0; slot < 6; slot++)
        {
            data.SetFigure_Equiped((FigureType)slot, slot);
        }
        data.AddFlag(GameFlag.FirstTimeGarage);
        data.AddFlag(GameFlag.PrivacyPolicyAgreed);
    }
}
