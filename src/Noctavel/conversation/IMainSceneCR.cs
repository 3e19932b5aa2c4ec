namespace Noctavel.Conversation;

/// <summary>
/// What the talk event executor asks of the main scene controller (<c>MainSceneCR</c> implements it and sits
/// on the main scene object): speed, passengers, camera, foreground items, sounds and the sign's remarks.
/// </summary>
public interface IMainSceneCR
{
    MainSceneParam Param { get; }

    /// <summary>Reading gives the road's speed; writing changes it at once.</summary>
    float Speed { get; set; }

    /// <summary>The speed the taxi eases towards.</summary>
    float TargetSpeed { get; set; }

    void CreateCustomer_Inside(CustomerSchedule cs);

    void CustomersGetOut();

    void CustomerGetOut(int index);

    void CustomersGetOut_WithoutDestroy();

    void CustomerGetOut_WithoutDestroy(int index);

    void Customer_Back(int index, CustomerItemType item);

    void CustomerEmotion(CustomerCR.EmotionType emotion, int index);

    void SortCustomers();

    void Gero(CharactorType charactorType);

    void CameraPosition(CameraPositionType positionType);

    void TemaeItemAlphaZero(bool alphaZero);

    void SE(SoundCR.SoundType soundType);

    void Talk_Anton(TalkDataType talkDataType);
}
