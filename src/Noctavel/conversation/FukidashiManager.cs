namespace Noctavel.Conversation;

/// <summary>The conversation runner: plays a conversation bubble by bubble.</summary>
public class FukidashiManager : Component
{
    private readonly List<SceneObject> charactors = new();

    public SceneObject EventReceiver { get; set; }

    /// <summary>The speakers a page can name, by their objects.</summary>
    public IReadOnlyList<SceneObject> Charactors => charactors;

    /// <summary>The conversation being played, or none.</summary>
    public TalkData NowTalkData { get; protected set; }

    public List<TalkData> Started { get; } = new();

    public void AddCharactor(SceneObject charactor)
    {
        if (charactor != null && !charactors.Contains(charactor))
        {
            charactors.Add(charactor);
        }
    }

    public void RemoveCharactor(CharactorType type) =>
        charactors.RemoveAll(c => c.IsDestroyed || c.GetComponent<ICharactor>()?.CharactorType == type);

    public virtual void Talk(TalkData talkData)
    {
        NowTalkData = talkData;
        Started.Add(talkData);
    }
}
