namespace Noctavel.Tests.Conversation;

/// <summary>Stands in for the main scene controller: records every request, in order, as "Operation(args)".</summary>
public sealed class FakeMainSceneCR : Component, IMainSceneCR
{
    private float speed;

    public MainSceneParam Param { get; set; } = new();

    public List<string> Calls { get; } = new();

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            TargetSpeed = value;
            Calls.Add($"Speed={value}");
        }
    }

    public float TargetSpeed { get; set; }

    public void CreateCustomer_Inside(CustomerSchedule cs) =>
        Calls.Add($"CreateCustomer_Inside({string.Join(",", cs.CharactorTypes)})");

    public void CustomersGetOut() => Calls.Add("CustomersGetOut()");

    public void CustomerGetOut(int index) => Calls.Add($"CustomerGetOut({index})");

    public void CustomersGetOut_WithoutDestroy() => Calls.Add("CustomersGetOut_WithoutDestroy()");

    public void CustomerGetOut_WithoutDestroy(int index) => Calls.Add($"CustomerGetOut_WithoutDestroy({index})");

    public void Customer_Back(int index, CustomerItemType item) => Calls.Add($"Customer_Back({index},{item})");

    public void CustomerEmotion(CustomerCR.EmotionType emotion, int index) => Calls.Add($"CustomerEmotion({emotion},{index})");

    public void SortCustomers() => Calls.Add("SortCustomers()");

    public void Gero(CharactorType charactorType) => Calls.Add($"Gero({charactorType})");

    public void CameraPosition(CameraPositionType positionType) => Calls.Add($"CameraPosition({positionType})");

    public void TemaeItemAlphaZero(bool alphaZero) => Calls.Add($"TemaeItemAlphaZero({alphaZero})");

    public void SE(SoundCR.SoundType soundType) => Calls.Add($"SE({soundType})");

    public void Talk_Anton(TalkDataType talkDataType) => Calls.Add($"Talk_Anton({talkDataType})");
}
