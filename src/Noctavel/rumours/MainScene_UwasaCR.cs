namespace Noctavel.Rumours;

/// <summary>The rumour questions after a ride.</summary>
public class MainScene_UwasaCR : Component
{

    /// <summary>The rumour-flow requests made so far, by operation name, in order.</summary>
    public List<string> Requests { get; } = new();

    public virtual void PanelQAAppear_UwasaMain() => Requests.Add(nameof(PanelQAAppear_UwasaMain));

    public virtual void CreatePanelInfo_Uwasa() => Requests.Add(nameof(CreatePanelInfo_Uwasa));

    public virtual void PanelQAAppear_CorrectUwasa() => Requests.Add(nameof(PanelQAAppear_CorrectUwasa));

    public virtual void ChangeUwasa() => Requests.Add(nameof(ChangeUwasa));

    /// <summary>Starts the rumour questions after a successful free ride.</summary>
    public virtual void UwasaEventStart() => Requests.Add(nameof(UwasaEventStart));

    /// <summary>The rumours announced as learned, in order.</summary>
    public List<UwasaInfo> ListUwasaGot { get; } = new();

    /// <summary>Queues the pop-up that announces a learned rumour.</summary>
    public virtual void CreatePanelInfo_UwasaGot(UwasaInfo uwasaInfo)
    {
        Requests.Add(nameof(CreatePanelInfo_UwasaGot));
        ListUwasaGot.Add(uwasaInfo);
    }
}
