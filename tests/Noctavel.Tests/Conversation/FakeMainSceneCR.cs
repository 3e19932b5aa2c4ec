/*
 * Lets conversation code run without a real main scene by turning each request into a line of text
 * in one list. Every request goes through Record, which stores the text first and then tells the
 * optional listener, so tests can check both the order of requests and the state of the scene when
 * one arrives. Nothing is carried out: no customer is created and no sound is played.
 */
namespace Noctavel.Tests.Conversation;

/// <summary>Stands in for the main scene controller: records every request, in order, as "Operation(args)".</summary>
public sealed class FakeMainSceneCR : Component, IMainSceneCR
{
    private float speed;

    public MainSceneParam Param { get; set; } = new();

    public List<string> Calls { get; } = new();

    /// <summary>Called with each request as it arrives, to look at the scene at that moment.</summary>
    public Action<string> OnCall { get; set; }

    private void Record(string call)
    {
        // Added before the listener runs, so a listener that reads Calls finds the current request
        // as its last entry.
        Calls.Add(call);
        OnCall?.Invoke(call);
    }

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            // The target follows at once, so a speed set here never appears to be still changing;
            // setting TargetSpeed alone records nothing.
            TargetSpeed = value;
            Record($"Speed={value}");
        }
    }

    public float TargetSpeed { get; set; }

    /// <summary>
    /// The group's types are joined by commas without spaces: Genta and Hime give
    /// "CreateCustomer_Inside(Genta,Hime)".
    /// </summary>
    public void CreateCustomer_Inside(CustomerSchedule cs) =>
        Record($"CreateCustomer_Inside({string.Join(",", cs.CharactorTypes)})");

    /// <summary>
    /// The closing "()" keeps this entry distinct from CustomersGetOut_WithoutDestroy() when a test
    /// searches by text.
    /// </summary>
    public void CustomersGetOut() => Record("CustomersGetOut()");

    public void CustomerGetOut(int index) => Record($"CustomerGetOut({index})");

    public void CustomersGetOut_WithoutDestroy() => Record("CustomersGetOut_WithoutDestroy()");

    public void CustomerGetOut_WithoutDestroy(int index) => Record($"CustomerGetOut_WithoutDestroy({index})");

    public void Customer_Back(int index, CustomerItemType item) => Record($"Customer_Back({index},{item})");

    public void CustomerEmotion(CustomerCR.EmotionType emotion, int index) => Record($"CustomerEmotion({emotion},{index})");

    public void SortCustomers() => Record("SortCustomers()");

    public void Gero(CharactorType charactorType) => Record($"Gero({charactorType})");

    public void CameraPosition(CameraPositionType positionType) => Record($"CameraPosition({positionType})");

    public void TemaeItemAlphaZero(bool alphaZero) => Record($"TemaeItemAlphaZero({alphaZero})");

    public void SE(SoundCR.SoundType soundType) => Record($"SE({soundType})");

    public void Talk_Anton(TalkDataType talkDataType) => Record($"Talk_Anton({talkDataType})");
}
