using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Menus;

/// <summary>
/// The level-select screen's controller: builds one page per page object when it starts, keeps the page on
/// show and refreshes the buttons from the progress records when the game controller asks.
/// </summary>
public sealed class MainUIF : Component
{
    public List<GameObject> areasObj = new();
    [NotAuthored] public List<Area> areas = new();
    public GameObject? button_LastPage;
    public GameObject? button_NextPage;
    public ILevelRecords? gamePlay;
    [NotAuthored] public int maxPage;
    [NotAuthored] public int pageID;

    private bool _built;

    public bool PagesBuilt => _built;

    public bool HasNextPage => pageID + 1 < maxPage;

    public bool HasLastPage => pageID > 0;

    protected override void OnStart()
    {
        BuildPages();
        Update_Areas();
    }

    /// <summary>
    /// Builds the pages once and opens on the page of the highest unlocked level. The game controller calls it
    /// too, so the pages exist before its start-up refreshes them whichever starts first.
    /// </summary>
    public void BuildPages()
    {
        if (_built)
            return;
        _built = true;
        maxPage = areasObj.Count;
        areas.Clear();
        for (var k = 0; k < areasObj.Count; k++)
            areas.Add(new Area(areasObj[k], k, gamePlay));
        var unlocked = gamePlay?.UnlockedLevel ?? 1;
        pageID = (unlocked - 1) / Area.ButtonsPerPage;
    }

    public void Update_Areas()
    {
        Update_Buttons();
        FirstPage();
        Update_PageButton();
    }

    public void Update_Buttons()
    {
        foreach (var area in areas)
            area.UpdateAllButtonUI();
    }

    /// <summary>Shows page <see cref="pageID"/> alone; an unlock record beyond the last page shows the last page.</summary>
    public void FirstPage()
    {
        pageID = ClampPage(pageID);
        foreach (var page in areasObj)
            page.SetActive(false);
        if (pageID < areasObj.Count)
            areasObj[pageID].SetActive(true);
        Update_PageButton();
    }

    public void NextPage() => TurnPage(+1);

    public void LastPage() => TurnPage(-1);

    private void TurnPage(int step)
    {
        Update_PageButton();
        var next = pageID + step;
        if (next < 0 || next >= areasObj.Count)
            return;
        areasObj[ClampPage(pageID)].SetActive(false);
        pageID = next;
        areasObj[pageID].SetActive(true);
        Update_PageButton();
    }

    public void Update_PageButton()
    {
        button_NextPage?.SetActive(pageID + 1 < maxPage);
        button_LastPage?.SetActive(pageID != 0);
    }

    private int ClampPage(int page) => Math.Clamp(page, 0, Math.Max(0, areasObj.Count - 1));
}
