/*
 * Small static helpers for the device, for layers and for arrays. The vibration calls share one
 * native context, fetched on first use and kept in jo.
 */
namespace Marrowvale.Game;

public static class CommonUtil
{
    private static INativeObject? jo;

    public static INativeObject GetCurrentContext() => jo ??= Device.Bridge.CurrentActivity();

    public static void VibrateWeak() => GetCurrentContext().Call("VibrateWeak");

    public static void VibrateNormal() => GetCurrentContext().Call("VibrateNormal");

    public static void VibrateStrong() => GetCurrentContext().Call("VibrateHeavy");

    public static int GetSystemLanguage() => (int)Device.Bridge.Language;

    /// <summary>
    /// Sets the object's own layer, not the sorting layer of its sprites, which ChangeRenderLayer
    /// sets. With children included, it calls itself for each child and so reaches the whole tree
    /// below.
    /// </summary>
    public static void SetLayer(SceneObject obj, int layerId, bool includingChildren)
    {
        obj.Layer = layerId;
        if (!includingChildren)
            return;

        foreach (var child in obj.Transform.Children)
            SetLayer(child.Object, layerId, true);
    }

    /// <summary>Sets the sorting layer of every sprite at and below the object.</summary>
    public static void ChangeRenderLayer(SceneObject obj, int layerId)
    {
        foreach (var renderer in obj.AllInChildren<SpriteRenderer>(includeHidden: true))
            renderer.SortingLayer = layerId;
    }

    public static bool IsPointerOverGameObject() => Pointer.IsOverUi;

    /// <summary>
    /// Gives the first match, or -1 when the item is absent.
    /// </summary>
    public static int IndexOfArray<T>(T[] items, T item) => Array.IndexOf(items, item);
}
