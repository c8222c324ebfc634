/*
 * Drives a recycled-cell list from three input and button pairs. OnStart reads the kinds and calls
 * InitData, which empties showGoods, looks up the controls, registers the two cell callbacks and
 * hands the list its first data, in that order. The button handlers then keep two stores in step:
 * showGoods, and the IncludeData wrappers held by the list, which point at the same PackGoodsInfo
 * objects. A click on a cell records the selection in two static fields, and InitSellCellDataEvent
 * reads the selected record back when it fills a cell.
 */
using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// A test window for the infinite grid list: fields and buttons that add, delete and update goods cells, a count, and
/// the list, whose cells show each goods record's count and id and mark the selected one. The goods kinds are the
/// sprites of the built-in "equip_atlas" named by a number; an add of n makes n goods, one per kind in turn. The
/// selection is shared by every window and goes with the window it was made in; the window sets the frame rate to 45
/// and puts back the one it found when it closes.
/// </summary>
public class CilrteWiWindow : Behaviour
{
    const int TestFrameRate = 45;
    const string AtlasName = "equip_atlas";

    /// <summary>
    /// Both ends of a range are inclusive, and the ranges do not overlap, so their order does not
    /// matter to TypeOf.
    /// </summary>
    static readonly (int First, int Last, int Type)[] typesById = [(500107, 501009, 1), (510300, 511006, 2), (520300, 521006, 3)];

    /// <summary>
    /// The cell last clicked. It may have been destroyed since, so OnClickSellItemIcon checks
    /// IsAlive before touching it.
    /// </summary>
    public static Transform? selectSellCell;
    public static PackGoodsInfo? currPackGoods;

    public InfiniCircleList? infinity;
    public Button? BtnAdd;
    public InputField? InputAdd;
    public Button? BtnDel;
    public InputField? InputDel;
    public Button? BtnUpdate;
    public InputField? InputUpdate;
    public Text? countText;
    public int maxCount;
    public List<PackGoodsInfo> showGoods = new();

    readonly List<ConfigGoods> kinds = new();
    /// <summary>
    /// The last instance id handed out. It is raised before use, so ids start at 1, and InitData
    /// does not reset it, so a deleted id is not given out again in this window.
    /// </summary>
    int lastServerId;
    int frameRateBefore;

    /// <summary>The goods kinds read from the atlas, in its order.</summary>
    public IReadOnlyList<ConfigGoods> Kinds => kinds;

    protected override void OnStart()
    {
        // The old rate must be read before it is overwritten, because OnDestroy restores this
        // value.
        frameRateBefore = App.TargetFrameRate;
        App.TargetFrameRate = TestFrameRate;
        // The sprite named like the atlas itself and sprites whose names are not plain digits are
        // skipped. NumberStyles.None also refuses signs and spaces.
        foreach (var sprite in BuiltinResources.LoadAll(AtlasName, typeof(Sprite)).Cast<Sprite>())
            if (sprite.Name != AtlasName && int.TryParse(sprite.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                kinds.Add(new ConfigGoods(TypeOf(id), id, id.ToString(CultureInfo.InvariantCulture), sprite));
        InitData();
    }

    protected override void OnDestroy()
    {
        App.TargetFrameRate = frameRateBefore;
        // The selection belongs to this window if its cell sits under this transform or its record
        // is in showGoods. Otherwise another window made it, and it must stay.
        if (selectSellCell is not null && selectSellCell.IsChildOf(Transform) || currPackGoods is not null && showGoods.Contains(currPackGoods))
        {
            selectSellCell = null;
            currPackGoods = null;
        }
    }

    public void InitData()
    {
        InitGetServerGoods();
        InitCompnent();
        ResetSellPkgItemList();
    }

    public void ResetSellPkgItemList()
    {
        infinity?.InitFirstDataProvider(Wrap(showGoods, 0), false);
        UpdateCountText();
    }

    public void InitGetServerGoods() => showGoods.Clear();

    public void InitCompnent()
    {
        infinity = Find<InfiniCircleList>("ScrollPanel/Viewport/Content");
        BtnAdd = Find<Button>("AddCell/BtnAdd");
        InputAdd = Find<InputField>("AddCell/InputAdd");
        BtnDel = Find<Button>("DelCell/BtnDel");
        InputDel = Find<InputField>("DelCell/InputDel");
        BtnUpdate = Find<Button>("UpdateCell/BtnUpdate");
        InputUpdate = Find<InputField>("UpdateCell/InputUpdate");
        countText = Find<Text>("countText");
        Listen(BtnAdd, OnClickBtnAdd);
        Listen(BtnDel, OnClickBtnDel);
        Listen(BtnUpdate, OnClickBtnUpdate);
        // The callbacks are registered before InitData reaches ResetSellPkgItemList, so they are
        // in place when the list gets its first data.
        infinity?.SetInitClickItem(InitSellItemClickEvent, InitSellCellDataEvent);
    }

    public void UpdateCountText()
    {
        // The figure comes from the list's own data, not from showGoods, and is 0 when no list was
        // found.
        if (countText is not null) countText.Value = "当前数量：" + (infinity?.GetDataCount() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickBtnAdd()
    {
        if (InputAdd is null || InputAdd.Value.Length == 0) return;
        // Zero, signed or too large input gives null here, so nothing is added, yet the count text
        // is still refreshed below. Empty input has already returned.
        if (Positive(InputAdd.Value) is { } count && infinity is not null && kinds.Count > 0)
        {
            var added = new List<PackGoodsInfo>(count);
            // The id is raised first and then picks the kind, so the turn carries on across adds.
            // With 3 kinds and a last id of 4, adding 2 makes id 5 with kinds[1] and id 6 with
            // kinds[2].
            for (var i = 0; i < count; i++) added.Add(new PackGoodsInfo(++lastServerId, kinds[(lastServerId - 1) % kinds.Count].id, 1));
            showGoods.AddRange(added);
            // Indexes continue from the current count: with 5 items held, the new ones get 5, 6
            // and so on.
            infinity.AddListData(Wrap(added, infinity.GetDataCount()), true);
        }
        UpdateCountText();
    }

    public void OnClickBtnDel()
    {
        if (InputDel is null || InputDel.Value.Length == 0) return;
        // The number typed is an instance id, not a position or a goods kind. The record has to
        // leave both the list and showGoods.
        if (Positive(InputDel.Value) is { } serverId)
        {
            infinity?.DelCellData(serverId);
            showGoods.RemoveAll(goods => goods.serverId == serverId);
        }
        UpdateCountText();
    }

    public void OnClickBtnUpdate()
    {
        if (InputUpdate is null || InputUpdate.Value.Length == 0) return;
        if (Positive(InputUpdate.Value) is { } serverId && infinity?.GetDataProvider() is { } items)
        {
            foreach (var item in items)
            {
                if (item is not IncludeData { data: PackGoodsInfo goods } data || goods.serverId != serverId) continue;
                // The record is shared with showGoods, so one increment serves both. It comes
                // before UpdateCellData so that the list is told of the new count.
                goods.num++;
                infinity.UpdateCellData(data);
                break;
            }
        }
        UpdateCountText();
    }

    public void InitSellItemClickEvent(DynamicInfinityItem cell)
    {
        if (cell.GetComponent<Button>() is not { } button) return;
        // Clearing first keeps a cell that is wired again from running the click handler twice.
        button.OnClick.RemoveAllListeners();
        var at = cell.Transform;
        // Only the transform is captured. The goods are looked up at click time, so a cell that
        // has since been given other data selects what it shows now.
        button.OnClick.AddListener(() => OnClickSellItemIcon(at));
    }

    public void OnClickSellItemIcon(Transform icon)
    {
        if (icon.GetComponent<DynamicInfinityItem>()?.GetData() is not IncludeData { data: PackGoodsInfo goods }) return;
        // The old mark is hidden only when a different record is chosen. With id 3 selected,
        // clicking id 7 hides the mark on the old cell, while clicking id 3 again leaves it alone.
        // This must run before the two fields are overwritten.
        if (selectSellCell is { IsAlive: true } old && currPackGoods is not null && goods.serverId > 0 && goods.serverId != currPackGoods.serverId)
            Show(old, "selectIcon", false);
        selectSellCell = icon;
        currPackGoods = goods;
        Show(icon, "selectIcon", true);
    }

    public void InitSellCellDataEvent(DynamicInfinityItem cell)
    {
        var data = cell.GetData() as IncludeData;
        var at = cell.Transform;
        cell.Name = string.Format(CultureInfo.InvariantCulture, "item_{0}", data?.index ?? 0);
        // Everything is hidden first because the cell may still show an earlier record. A cell
        // without goods therefore ends up blank.
        foreach (var part in new[] { "selectIcon", "imgIcon", "lblNumber", "idText" }) Show(at, part, false);
        if (data?.data is not PackGoodsInfo goods) return;
        Show(at, "imgIcon", true);
        if (kinds.Find(kind => kind.id == goods.goodsId)?.spImg is { } sprite && at.Find("imgIcon")?.SceneObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
        SetText(at, "lblNumber", goods.num);
        SetText(at, "idText", goods.serverId);
        // The match is by instance id, not by cell, so the mark reappears when the selected record
        // is drawn in another cell.
        if (currPackGoods is not null && currPackGoods.serverId == goods.serverId) Show(at, "selectIcon", true);
    }

    static int TypeOf(int id)
    {
        // For example, 510300 gives 2, while 505000 lies between ranges and gives 0.
        foreach (var (first, last, type) in typesById)
            if (id >= first && id <= last) return type;
        return 0;
    }

    static List<object> Wrap(List<PackGoodsInfo> goods, int firstIndex) =>
        goods.Select((each, i) => (object)new IncludeData(false, 1, firstIndex + i, each)).ToList();

    /// <summary>
    /// "7" and "007" give 7; "0", "-1", "+5", " 5" and "2147483648" give null.
    /// </summary>
    static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : null;

    T? Find<T>(string path) where T : class => Transform.Find(path)?.SceneObject.GetComponent<T>();

    static void Listen(Button? button, Action press)
    {
        if (button is null) return;
        // InitData is public and may run again; without this, each run would add another handler
        // to the same button.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => press());
    }

    static void Show(Transform cell, string part, bool shown) => cell.Find(part)?.SceneObject.SetActive(shown);

    static void SetText(Transform cell, string part, int value)
    {
        if (cell.Find(part)?.SceneObject is not { } item) return;
        if (item.GetComponent<Text>() is { } text) text.Value = value.ToString(CultureInfo.InvariantCulture);
        item.SetActive(true);
    }
}
