/*
 * Manages the passengers in the taxi: boarding, leaving, walking out and back, seating, effects
 * and speech on collision. Param.ListCustomer is the shared state, and its order gives the index
 * that several methods take. CreateCustomer_Inside registers a passenger with the bubble manager
 * and the talk data list, and CustomerGetOut undoes both before destroying it. The _WithoutDestroy
 * variants leave the passenger listed, so Customer_Back can recall it. Movement is requested by
 * setting Move on the CustomerCR.
 */
namespace Noctavel.Core;

public partial class MainSceneCR
{
    private List<CustomerCR> Customers => Param.ListCustomer;

    /// <summary>
    /// A null schedule boards nobody; otherwise the types board in the schedule's order.
    /// </summary>
    public void CreateCustomer_Inside(CustomerSchedule cs)
    {
        if (cs == null)
        {
            return;
        }
        foreach (var c in cs.CharactorTypes)
        {
            CreateCustomer_Inside(c);
        }
    }

    public void CreateCustomer_Inside(CharactorType charactorType)
    {
        // With no customer list, or no template for the type, nobody boards and nothing is
        // registered.
        var template = Param.CustomerList?.GetCustomerTemplate(charactorType);
        if (template == null)
        {
            return;
        }
        var parent = Param.Taxi?.Body_Front;
        var customer = template.Create(GameObject.Scene, parent);
        customer.EventReceiver = GameObject;
        customer.AlphaZero = false;
        // The passenger is told to move half a second after creation; it may have been destroyed
        // by then, hence the check.
        DelayMethod(0.5f, () =>
        {
            if (!customer.IsDestroyed)
            {
                customer.Move = CustomerCR.MoveType.MoveToLeft;
            }
        });
        // The library sits on the passenger's own object and is set up here, before TalkDataList
        // receives it below.
        var library = customer.GetComponent<TalkDataBase>();
        library?.SetUpTalkData();
        // A newcomer is sorted one above the last in the list: after a passenger at 4 it gets 5.
        // The first one keeps the order it was created with.
        if (Customers.Count > 0)
        {
            customer.SortingOrder = Customers[^1].SortingOrder + 1;
        }
        Customers.Add(customer);
        Param.FukidashiManager?.AddCharactor(customer.GameObject);
        if (library != null)
        {
            Param.TalkDataList?.AddTalkData(charactorType, library);
        }
    }

    /// <summary>
    /// Passengers after this one move down one index; an index outside the list does nothing.
    /// </summary>
    public void CustomerGetOut(int index)
    {
        if (index < 0 || index >= Customers.Count)
        {
            return;
        }
        var customer = Customers[index];
        Customers.RemoveAt(index);
        Param.FukidashiManager?.RemoveCharactor(customer.CharactorType);
        Param.TalkDataList?.RemoveTalkData(customer.CharactorType);
        customer.DestroySelf();
    }

    public void CustomersGetOut()
    {
        // Runs from the end because CustomerGetOut removes the entry: with three passengers it
        // takes 2, 1, 0, whereas counting up would skip one.
        for (int i = Customers.Count - 1; i >= 0; i--)
        {
            CustomerGetOut(i);
        }
    }

    /// <summary>
    /// Acts on every passenger of this type. They stay in the list, so the indices of the others do
    /// not change.
    /// </summary>
    public void CustomerGetOut_WithoutDestroy(CharactorType charactorType)
    {
        foreach (var c in Customers.Where(c => c.CharactorType == charactorType))
        {
            WalkOut(c);
        }
    }

    public void CustomerGetOut_WithoutDestroy(int index)
    {
        if (index >= 0 && index < Customers.Count)
        {
            WalkOut(Customers[index]);
        }
    }

    public void CustomersGetOut_WithoutDestroy()
    {
        for (int i = Customers.Count - 1; i >= 0; i--)
        {
            WalkOut(Customers[i]);
        }
    }

    private static void WalkOut(CustomerCR c)
    {
        c.Move = CustomerCR.MoveType.MoveToRight;
        c.AlphaZero = true;
    }

    public void Customer_Back(CharactorType charactorType, CustomerItemType item)
    {
        foreach (var c in Customers.Where(c => c.CharactorType == charactorType))
        {
            ComeBack(c, item);
        }
    }

    public void Customer_Back(int index, CustomerItemType item)
    {
        if (index >= 0 && index < Customers.Count)
        {
            ComeBack(Customers[index], item);
        }
    }

    /// <summary>
    /// Reverses WalkOut. An item other than NotSet is created on the passenger before it starts
    /// back.
    /// </summary>
    private static void ComeBack(CustomerCR c, CustomerItemType item)
    {
        if (item != CustomerItemType.NotSet)
        {
            c.CreateItem(item);
        }
        c.Move = CustomerCR.MoveType.MoveToLeft;
        c.AlphaZero = false;
    }

    public void CustomersSmashToLeft()
    {
        foreach (var c in Customers)
        {
            c.Move = CustomerCR.MoveType.SmashToLeft;
        }
    }

    public void CustomersSmashToRight()
    {
        foreach (var c in Customers)
        {
            c.Move = CustomerCR.MoveType.SmashToRight;
        }
    }

    public void CustomerEmotion(CustomerCR.EmotionType emotion, int index)
    {
        if (index >= 0 && index < Customers.Count)
        {
            Customers[index].Emotion = emotion;
        }
    }

    /// <summary>Seats one to three passengers on their places; more is an error and nobody moves.</summary>
    public void SortCustomers()
    {
        int n = Customers.Count;
        if (n == 0)
        {
            return;
        }
        if (n > ListSortPosition.Count)
        {
            Log.Log("Hito ohsugi");
            return;
        }
        // Row n - 1 holds the places for n passengers: two passengers use row 1, taking row[0] and
        // row[1] in list order.
        var row = ListSortPosition[n - 1];
        for (int i = 0; i < n; i++)
        {
            Customers[i].TargetPosition = row[i];
            Customers[i].PositionReset = true;
        }
    }

    /// <summary>
    /// Does nothing when no Gero01 template is registered. The created effect is kept in the
    /// passenger's Gero property, where RemoveGero finds it.
    /// </summary>
    public void Gero(CharactorType charactorType)
    {
        if (!Param.DicParticleTemplate.TryGetValue(ParticleType.Gero01, out var template))
        {
            return;
        }
        foreach (var c in Customers.Where(c => c.CharactorType == charactorType))
        {
            var anchor = AnchorDown(c.GameObject);
            c.Gero = template.Create(GameObject.Scene, anchor);
        }
    }

    public void RemoveGero()
    {
        foreach (var c in Customers)
        {
            // Only a passenger holding an effect is touched, so the colour of the others is left
            // as it is.
            if (c.Gero != null)
            {
                var effect = c.Gero;
                c.Gero = null;
                effect.GameObject.Destroy();
                c.Color = CustomerCR.ColorType.Normal;
            }
        }
    }

    /// <summary>
    /// Falls back to the object itself when no direct child carries the tag, so the effect still
    /// has a parent.
    /// </summary>
    private static SceneObject AnchorDown(SceneObject obj) =>
        obj.Children.FirstOrDefault(ch => ch.Tag == TAGNAME_FUKIDASHIANCHOR_DOWN) ?? obj;

    public void CustomerOnPosition(Collider2D collider)
    {
        collider?.GameObject.GetComponentInParent<CustomerCR>()?.EnableCollisionToTaxiSide();
    }

    public void OnCustomerCollisionTaxiSide(Collision2D collision)
    {
        // StopCollisionTalk is one flag for all passengers, so a line spoken by one also silences
        // the others during the pause.
        if (StopCollisionTalk || Param.RideEventCR == null || Param.RideEventCR.Mode != MainScene_RideEventCR.ModeType.Running)
        {
            return;
        }
        var customer = collision?.GameObject?.GetComponentInParent<CustomerCR>();
        if (customer == null || customer.GetDestroyNow())
        {
            return;
        }
        // Contacts with a relative speed of 0.01 or less do not count as hits. collision cannot be
        // null here, since a null one would have left customer null above.
        if (collision.RelativeVelocity.Length() <= 0.01f)
        {
            return;
        }
        var library = Param.TalkDataList?.GetTalkDataBase(customer.CharactorType);
        if (library == null)
        {
            Log.Log("TalkDataBase is null = " + customer.CharactorType);
            return;
        }
        var talk = library.GetTalkData(TalkDataType.Colisioned);
        if (talk == null)
        {
            Log.Log("TalkData is null = " + customer.CharactorType + " " + TalkDataType.Colisioned);
            return;
        }
        Param.FukidashiManager?.Talk(talk);
        // Set only after a line was found, so a failed lookup does not start the half-second
        // pause.
        StopCollisionTalk = true;
        DelayMethod(0.5f, () => StopCollisionTalk = false);
    }
}
