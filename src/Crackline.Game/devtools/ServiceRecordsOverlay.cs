using System.Globalization;
using System.Numerics;
using System.Text;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.Sdk;
using Crackline.Engine.UI;

namespace Crackline.Game.DevTools;

/// <summary>
/// Development mode: the last service records as they are written, below the ads test panel, so
/// a tester sees a button's event arrive without leaving the window. <see cref="ToggleKey"/> shows
/// it (and so does the test panel's key); its filter button steps through the services that have written records.
/// </summary>
public sealed class ServiceRecordsOverlay : Behaviour
{
    public const Key ToggleKey = Key.F3;
    public const int Lines = 12;
    private const int LineLength = 58;

    public GameObject? panel;
    public Text? recordsTxt;
    public Text? filterTxt;

    /// <summary>The service shown, or null for all of them.</summary>
    public string? Filter { get; private set; }

    private int _shownCount = -1;

    protected override void Update()
    {
        if (panel is null) return;
        // opens with the ads test panel too, so a test button's records show beside it
        if (InputState.GetKeyDown(ToggleKey) || InputState.GetKeyDown(Monetization.AdTestPanel.ToggleKey)) panel.SetActive(!panel.ActiveSelf);
        if (panel.ActiveSelf && ServiceRecorder.Count != _shownCount) Refresh();
    }

    /// <summary>Moves the filter to the next service (after the last one: all again).</summary>
    public void NextFilter()
    {
        var services = ServiceRecorder.Services();
        int at = Filter is null ? -1 : IndexOf(services, Filter);
        Filter = at + 1 < services.Count ? services[at + 1] : null;
        Refresh();
    }

    private static int IndexOf(IReadOnlyList<string> services, string service)
    {
        for (int i = 0; i < services.Count; i++)
            if (services[i] == service) return i;
        return -1;
    }

    private void Refresh()
    {
        _shownCount = ServiceRecorder.Count;
        if (filterTxt is not null) filterTxt.Content = "Service: " + (Filter ?? "all");
        if (recordsTxt is null) return;
        var text = new StringBuilder();
        foreach (var record in ServiceRecorder.Recent(Lines, Filter)) text.AppendLine(Line(record));
        recordsTxt.Content = text.Length == 0 ? "(no records yet)" : text.ToString().TrimEnd();
    }

    /// <summary>One record as the overlay shows it: time, service, kind and the first fields.</summary>
    public static string Line(ServiceRecord record)
    {
        var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{record.Time,7:0.00} {record.Service} {record.Kind}"));
        foreach (var (key, value) in record.Fields)
        {
            if (line.Length >= LineLength) break;
            if (value is null || value is System.Collections.IEnumerable and not string) continue;
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return line.Length <= LineLength ? line.ToString() : line.ToString(0, LineLength - 1) + "…";
    }

    public static ServiceRecordsOverlay Build()
    {
        var canvas = UiFactory.CreateCanvas("ServiceRecordsOverlay", sortingOrder: 201);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var overlay = canvas.GameObject.AddComponent<ServiceRecordsOverlay>();
        var panel = UiFactory.CreateImage("Panel", canvas.Transform, Anchors.Bottom, new Vector2(0, 198), new Vector2(520, 330), new Color(0.05f, 0.07f, 0.1f, 0.9f));
        overlay.panel = panel.GameObject;
        UiFactory.CreateText("Title", panel.Transform, Anchors.Top, new Vector2(-100, -22), new Vector2(300, 32), "Service records (F3)", 20, Color.White, TextAnchor.MiddleLeft, bold: true);
        var filter = UiFactory.CreateButton("FilterButton", panel.Transform, Anchors.Top, new Vector2(140, -22), new Vector2(220, 34),
            Color.FromHex("#F2B632"), "Service: all", 18, Color.FromHex("#1E2A3A"));
        filter.OnClick.AddListener(overlay.NextFilter);
        overlay.filterTxt = filter.GetComponentInChildren<Text>();
        overlay.recordsTxt = UiFactory.CreateText("Records", panel.Transform, Anchors.Top, new Vector2(0, -185), new Vector2(500, 280), "", 16,
            Color.FromHex("#C8F7C5"), TextAnchor.UpperLeft);
        overlay.panel.SetActive(false);
        return overlay;
    }
}
