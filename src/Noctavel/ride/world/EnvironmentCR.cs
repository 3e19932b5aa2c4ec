namespace Noctavel.Ride;

/// <summary>
/// The endless road: three pieces scrolled by one looping clip ("Scroll") whose playback rate is the
/// speed ÷ <see cref="Constants.NORMAL_SPEED_OF_ANIMATION"/>. When a piece wraps to the back it is
/// given a decoration set of the current environment (made once per type, three per type, then only
/// moved), fresh drawing orders and a random hide; the garage appears and goes at wraps of piece 1
/// and reports its arrival at the next wrap of piece 2.
/// </summary>
public partial class EnvironmentCR : Component
{
    private EnvironmentType environment = EnvironmentType.City;
    private float speed;

    public SceneObject EventReceiver { get; set; }

    /// <summary>Road pieces, index 0 to 2.</summary>
    public List<RoadCR> Roads { get; set; } = new();

    /// <summary>Decoration set templates of every environment type.</summary>
    public List<Template<EnvironmentItemsCR>> ListItemTemplates { get; set; } = new();

    public Template<GarageCR> GarageTemplate { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The decoration sets made for each type, index = road piece.</summary>
    public Dictionary<EnvironmentType, List<EnvironmentItemsCR>> DicItems_Ready { get; } = new();

    /// <summary>Last drawing order given.</summary>
    public int Index { get; set; } = Constants.ENVIRONMENT_SORTINGORDER_MIN;

    public bool WaitingCreateGarage { get; private set; }

    public bool WaitingGarageOnPosition { get; private set; }

    public bool WaitingRemoveGarage { get; private set; }

    /// <summary>The garage now on the road, or none.</summary>
    public GarageCR Garage { get; private set; }

    public Animator Animator { get; private set; }

    public EnvironmentType Environment
    {
        get => environment;
        set
        {
            PrepareItems(value);
            environment = value;
        }
    }

    /// <summary>Metres per second; sets the scroll's playback rate. Reads back the value given, so the speed easing sees exactly what it wrote.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            if (Animator != null)
            {
                Animator.Speed = value / Constants.NORMAL_SPEED_OF_ANIMATION;
            }
        }
    }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= CreateController();
        Animator.Speed = speed / Constants.NORMAL_SPEED_OF_ANIMATION;
    }

    protected internal override void Start() => PrepareItems(environment);

    protected internal override void LateUpdate() => PlaceRoads();

    /// <summary>Hides or shows the front decorations of every piece at once.</summary>
    public bool TemaeItemAlphaZero
    {
        set
        {
            foreach (var road in Roads)
            {
                if (road?.Item != null)
                {
                    road.Item.TemaeItemAlphaZero = value;
                }
            }
        }
    }

    public void DrawEnvironmentAll()
    {
        for (int i = 0; i < Roads.Count; i++)
        {
            UpdateItem(i);
            RandomHide(i);
        }
    }

    public void OnRoad01LoopPosition() => OnLoopPosition(0);

    public void OnRoad02LoopPosition() => OnLoopPosition(1);

    public void OnRoad03LoopPosition() => OnLoopPosition(2);

    private void OnLoopPosition(int i)
    {
        UpdateItem(i);
        RandomHide(i);
        if (i == 1)
        {
            if (WaitingCreateGarage)
            {
                WaitingCreateGarage = false;
                CreateGarage();
            }
            if (WaitingRemoveGarage)
            {
                WaitingRemoveGarage = false;
                RemoveGarage();
            }
        }
        else if (i == 2 && WaitingGarageOnPosition)
        {
            WaitingGarageOnPosition = false;
            Send<IReceiveGarageEvent>(EventReceiver, r => r.OnGarageCenter());
        }
    }

    /// <summary>Gives piece <paramref name="i"/> a set of the current environment and the next drawing orders.</summary>
    public void UpdateItem(int i)
    {
        var road = RoadAt(i);
        if (road == null)
        {
            return;
        }
        if (road.Item == null || road.Item.Type != environment)
        {
            PrepareItems(environment);
            TakeItemOff(road);
            var ready = DicItems_Ready[environment];
            if (i >= ready.Count)
            {
                return;
            }
            road.Item = ready[i];
            road.Item.GameObject.SetParent(road.GameObject);
            road.Item.GameObject.LocalPosition = Vector3.Zero;
            road.Item.GameObject.SetActive(true);
            DestroyIdleItems();
        }
        Index = road.Item.SetSortingOrders(Index);
    }

    public void RandomHide(int i) => RoadAt(i)?.Item?.RandomHide(Random);

    public void ReadyForCreateGarage() => WaitingCreateGarage = true;

    public void ReadyForRemoveGarage() => WaitingRemoveGarage = true;

    private RoadCR RoadAt(int i) => i >= 0 && i < Roads.Count ? Roads[i] : null;

    private void TakeItemOff(RoadCR road)
    {
        if (road.Item == null)
        {
            return;
        }
        road.Item.GameObject.SetActive(false);
        road.Item.GameObject.SetParent(GameObject);
        road.Item = null;
    }

    private void CreateGarage()
    {
        RemoveGarage();
        var road = RoadAt(1);
        if (GarageTemplate == null || road == null)
        {
            return;
        }
        Garage = Instantiate(GarageTemplate, road.GameObject);
        Garage.EventReceiver = EventReceiver;
        Garage.CustomerList = CustomerList;
        TakeItemOff(road);
        road.Garage = Garage;
        WaitingGarageOnPosition = true;
    }

    private void RemoveGarage()
    {
        if (Garage == null)
        {
            return;
        }
        foreach (var road in Roads)
        {
            if (road != null && road.Garage == Garage)
            {
                road.Garage = null;
            }
        }
        Destroy(Garage);
        Garage = null;
    }

    /// <summary>Makes the inactive decoration sets of a type (once): a copy of each template, then more until there is one per piece.</summary>
    private void PrepareItems(EnvironmentType type)
    {
        if (DicItems_Ready.ContainsKey(type))
        {
            return;
        }
        var templates = ListItemTemplates.Where(t => t.Prototype.Type == type).ToList();
        var list = new List<EnvironmentItemsCR>();
        DicItems_Ready[type] = list;
        if (templates.Count == 0)
        {
            Log.Error("No decoration template for environment " + type);
            return;
        }
        foreach (var t in templates)
        {
            list.Add(CreateIdle(t));
        }
        for (int k = 0; list.Count < ROAD_COUNT; k++)
        {
            list.Add(CreateIdle(templates[k % templates.Count]));
        }
    }

    private EnvironmentItemsCR CreateIdle(Template<EnvironmentItemsCR> template)
    {
        var set = Instantiate(template, GameObject);
        set.GameObject.SetActive(false);
        return set;
    }

    /// <summary>Destroys the idle sets of every type but the current one, newest first.</summary>
    private void DestroyIdleItems()
    {
        foreach (var type in DicItems_Ready.Keys.ToList())
        {
            if (type == environment)
            {
                continue;
            }
            var list = DicItems_Ready[type];
            for (int k = list.Count - 1; k >= 0; k--)
            {
                if (!list[k].GameObject.ActiveSelf)
                {
                    Destroy(list[k]);
                    list.RemoveAt(k);
                }
            }
            if (list.Count == 0)
            {
                DicItems_Ready.Remove(type);
            }
        }
    }
}
