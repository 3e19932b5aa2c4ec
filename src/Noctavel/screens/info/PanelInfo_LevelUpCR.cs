namespace Noctavel.Screens;

/// <summary>The level-up pop-up: one row per passenger record, each revealed in turn; the caller raises the levels afterwards.</summary>
public class PanelInfo_LevelUpCR : PanelInfoBase
{
    public const float ROW_HEIGHT = 96f;

    public Template<PanelInfo_LevelUpCellCR> TemplateCell { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>Where the rows are placed; the pop-up itself when unset.</summary>
    public SceneObject Content { get; set; }

    public List<PanelInfo_LevelUpCellCR> Cells { get; } = new();

    /// <summary>The card behind the rows, made as tall as <see cref="CardBaseHeight"/> plus the rows; may be absent.</summary>
    public RectTransform Card { get; set; }

    public float CardBaseHeight { get; set; }

    public void Init(List<CustomerRecord> records)
    {
        if (CustomerList == null)
        {
            Log.Error("CustomerList is null!");
            return;
        }
        if (TemplateCell == null)
        {
            return;
        }
        foreach (var record in records ?? new List<CustomerRecord>())
        {
            if (record == null)
            {
                continue;
            }
            var cell = TemplateCell.Create(GameObject.Scene, Content ?? GameObject);
            cell.Parent = this;
            if (cell.GetComponent<RectTransform>() is { } row)
            {
                row.AnchoredPosition = new Vector2(0f, -ROW_HEIGHT * Cells.Count);
            }
            cell.Set(record, CustomerList.GetCustomerTemplate(record.CharactorType)?.Prototype);
            Cells.Add(cell);
            if (cell.UIAnimator != null)
            {
                ListItems.Add(cell.UIAnimator);
            }
        }
        if (Card != null && Cells.Count > 0)
        {
            Card.SizeDelta = new Vector2(Card.SizeDelta.X, CardBaseHeight + ROW_HEIGHT * Cells.Count);
        }
    }
}
