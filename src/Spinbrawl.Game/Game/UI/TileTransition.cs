using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace Game.UI;

/// <summary>
/// A screen transition drawn with tiles on a tile map over the camera view. Closing covers the
/// visible cell rectangle ring by ring from the edge inwards; opening uncovers it ring by ring from
/// the centre outwards, waiting <see cref="delayBetweenLayers"/> seconds of game time after each
/// ring. Ring L is the border of the rectangle shrunk by L cells on every side; there are
/// min(columns, rows) / 2 rings (rounded down), so a rectangle whose smaller count is odd keeps a
/// one-cell strip in its middle uncovered. The scene starts covered and opens on its first frame
/// (that opening is not a busy period). While a request runs, further requests are dropped.
/// The cell rectangle is measured once, when the component wakes.
/// </summary>
public sealed class TileTransition : Component
{
    public Tilemap? tilemap;
    public Tile? tile;
    public float delayBetweenLayers = 0.025f;

    private int minX;
    private int maxX;
    private int minY;
    private int maxY;
    private int layers;
    private bool isTransitioning;

    public int Layers => layers;

    public bool IsTransitioning => isTransitioning;

    /// <summary>The lower left visible cell.</summary>
    public CellPosition MinCell => new(minX, minY);

    /// <summary>The upper right visible cell.</summary>
    public CellPosition MaxCell => new(maxX, maxY);

    /// <summary>Closes, runs <paramref name="action"/> while covered, opens again; dropped while busy.</summary>
    public void Transition(Action? action)
    {
        if (isTransitioning)
        {
            return;
        }

        StartRoutine(TransitionRoutine(action));
    }

    /// <summary>Closes and runs <paramref name="action"/>; the screen stays covered. Dropped while busy.</summary>
    public void CloseAndExecute(Action? action)
    {
        if (isTransitioning)
        {
            return;
        }

        StartRoutine(CloseAndExecuteRoutine(action));
    }

    public IEnumerator<Wait> CloseScreen()
    {
        tilemap!.ClearAllTiles();
        for (int layer = 0; layer < layers; layer++)
        {
            DrawLayer(layer);
            yield return Wait.ForSeconds(delayBetweenLayers);
        }
    }

    public IEnumerator<Wait> OpenScreen()
    {
        for (int layer = layers - 1; layer >= 0; layer--)
        {
            ClearLayer(layer);
            yield return Wait.ForSeconds(delayBetweenLayers);
        }
    }

    protected override void Awake()
    {
        CalculateVisibleArea();
        FillScreen();
    }

    protected override void Start() => StartRoutine(OpenScreen());

    private void CalculateVisibleArea()
    {
        Camera camera = Runtime.Rendering.MainCamera!;
        CellPosition bottomLeft = tilemap!.WorldToCell(camera.ViewportToWorldPoint(Vector2.Zero));
        CellPosition topRight = tilemap.WorldToCell(camera.ViewportToWorldPoint(Vector2.One));
        minX = bottomLeft.X;
        minY = bottomLeft.Y;
        maxX = topRight.X;
        maxY = topRight.Y;
        layers = Math.Min((maxX - minX + 1) / 2, (maxY - minY + 1) / 2);
    }

    private void DrawLayer(int layer) => SetRing(layer, tile);

    private void ClearLayer(int layer) => SetRing(layer, null);

    /// <summary>The ring's cells in a fixed order: top and bottom rows left to right, then both columns bottom to top (corners twice).</summary>
    private void SetRing(int layer, Tile? value)
    {
        Tilemap map = tilemap!;
        int x0 = minX + layer, x1 = maxX - layer;
        int y0 = minY + layer, y1 = maxY - layer;
        for (int x = x0; x <= x1; x++)
        {
            map.SetTile(new CellPosition(x, y1), value);
            map.SetTile(new CellPosition(x, y0), value);
        }

        for (int y = y0; y <= y1; y++)
        {
            map.SetTile(new CellPosition(x0, y), value);
            map.SetTile(new CellPosition(x1, y), value);
        }
    }

    /// <summary>Draws every ring at once.</summary>
    private void FillScreen()
    {
        for (int layer = 0; layer < layers; layer++)
        {
            DrawLayer(layer);
        }
    }

    private IEnumerator<Wait> TransitionRoutine(Action? action)
    {
        isTransitioning = true;
        yield return Wait.ForRoutine(StartRoutine(CloseScreen()));
        RunAction(action);
        yield return Wait.ForRoutine(StartRoutine(OpenScreen()));
        isTransitioning = false;
    }

    private IEnumerator<Wait> CloseAndExecuteRoutine(Action? action)
    {
        isTransitioning = true;
        yield return Wait.ForRoutine(StartRoutine(CloseScreen()));
        RunAction(action);
        isTransitioning = false;
    }

    /// <summary>A failing action is reported and the transition goes on, so the busy flag never sticks.</summary>
    private void RunAction(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Runtime.ReportException(this, "transition action", e);
        }
    }
}
