namespace Noctavel.Rules;

public partial class Constants
{
    /// <summary>
    /// The course card shown when a ride starts: passengers, distance (whole metres), target time and cursor time
    /// difficulty (general float format), curve count, then "出発進行". No course writes its values as 0.
    /// </summary>
    public static string GetString_CourceInfo(IEnumerable<CustomerCR> customers, CourceInfo cource)
    {
        cource ??= new CourceInfo();
        return "お客様:" + GetString_CustomersName(customers) + "\n"
            + "距離:" + NumberText.NoDecimals(cource.Distance) + "m\n"
            + "目標タイム:" + NumberText.General(cource.TargetTime) + "sec\n"
            + "カーブの急さ:" + NumberText.General(cource.HandleTimeDifficulty) + "\n"
            + "カーブの多さ:" + NumberText.Plain(cource.HandleCountDifficulty) + "\n"
            + "出発進行";
    }

    public static string GetString_PanelHandle_LeftCount(int count) => "残り" + NumberText.Plain(count) + "回";

    public static string GetString_RemainOfDistanceByMeter(int distance)
    {
        Span<char> text = stackalloc char[16];
        return new string(text[..WriteRemainOfDistanceByMeter(distance, text)]);
    }

    /// <summary>The distance left as <see cref="GetString_RemainOfDistanceByMeter"/> writes it, into 16 characters or more; gives its length.</summary>
    public static int WriteRemainOfDistanceByMeter(int distance, Span<char> text)
    {
        return NumberText.Append(text, NumberText.Append(text, 0, distance), "m");
    }

    /// <summary>A speed in m/s as whole km/h: 10 m/s reads "36km/h".</summary>
    public static string GetString_Speed(float speed)
    {
        Span<char> text = stackalloc char[SpeedTextLength];
        return new string(text[..WriteSpeed(speed, text)]);
    }

    /// <summary>Room for <see cref="WriteSpeed"/>.</summary>
    public const int SpeedTextLength = NumberText.MaxLength + 4;

    /// <summary>Writes the speed as <see cref="GetString_Speed"/> does into <see cref="SpeedTextLength"/> characters or more; gives its length.</summary>
    public static int WriteSpeed(float speed, Span<char> text)
    {
        return NumberText.Append(text, NumberText.WriteNoDecimals(ConvertPerHourMeterFromPerSecondsKiloMeter(speed), text), "km/h");
    }

    public static string GetString_SpeedUp(float speed) => "スピードアップ " + GetString_Speed(speed);

    public static string GetString_SpeedDown(float speed) => "スピードダウン" + GetString_Speed(speed);

    public static string GetString_Combo_PanelHandle(int count) => "COMBO:" + NumberText.Plain(count);

    public static string GetString_Combo_TextCombo(int count) => NumberText.Plain(count) + " COMBO!!";

    /// <summary>The passengers' mean average distance in whole metres; no passengers read 0.</summary>
    public static string GetString_DistanceAverage(IEnumerable<CustomerCR> customers) =>
        "Distance(Ave):" + NumberText.NoDecimals(Mean(Passengers(customers), c => c.DistanceAverage)) + "m";

    public static string GetString_NeedTimeWithUnit(float seconds) => NumberText.NoDecimals(seconds) + "びょう";

    public static string GetString_UIInfo_SpeedUp(float speed) => "スピードアッブ " + GetString_Speed(speed);

    public static string GetString_UIInfo_SpeedDown(float speed) => "スピードダウン " + GetString_Speed(speed);

    public static string GetString_UIInfo_LeftDistance(float distance) => "あと " + NumberText.Truncated(distance) + "m";

    public static string GetString_UIInfo_Gero(float percent) => "嘔吐注意 " + NumberText.Truncated(percent) + "%";

    public static string GetString_UIInfo_TimeLeft(float seconds) => "残り時間 " + NumberText.Truncated(seconds) + "sec";

    public static string GetString_UIInfo_TimeOver() => "タイムオーバー";

    public static string GetString_UIInfo_AdruptHandle() => "急ハンドル！";

    public static string GetString_UIInfo_ComboCount(int count) => NumberText.Plain(count) + "コンボ";
}
