namespace Marrowvale.Game;

// What the mouse and the keys do on the board.
public sealed partial class MapEditorUI
{
    protected override void OnFrame()
    {
        if (CommonUtil.IsPointerOverGameObject())
            return;

        var point = cam.ScreenToWorld(Input.PointerPosition);
        var (x, y) = ((int)(point.X / rate), (int)(point.Y / rate));
        if (isEditGrid && Input.WasPressed())
        {
            ToggleTile(x, y);
        }
        else if (Held is { } held)
        {
            Carry(held, point, x, y);
        }
        else if (IsOnBoard(x, y) && flagArray[x, y].Exists())
        {
            if (Input.WasPressed(PointerButton.Secondary))
                Choose(x, y, GiveUp);
            if (Input.WasPressed())
                Choose(x, y, PickUp);
            if (Held is null)
                CastPickRay();
        }
    }

    private bool IsOnBoard(int x, int y) => x >= 0 && x < _width && y >= 0 && y < _height;

    private void Carry(GridItem held, Vector3 point, int x, int y)
    {
        if (Input.WasReleased(PointerButton.Secondary))
        {
            GiveUpItem(held);
            (_curItem, changed) = (null, true);
            return;
        }

        if (Input.WasPressed() && IsOnBoard(x, y) && CheckDown(held, x, y))
        {
            Put(held, x, y);

            // A copy stays in hand, to be stamped again.
            Hold(held.Copy(), held.Object.Name);
        }

        _curItem!.tf.Position = point;
        if (Input.PressedKey is Key.X or Key.Y or Key.C or Key.R)
            _curItem.KeyDown(Input.PressedKey);
    }

    /// <summary>Hands the handler the cell's only record, or else the one that the author takes from the list.</summary>
    private void Choose(int x, int y, Action<int> handler)
    {
        GetTile(x, y);
        if (curTiles.Count == 1)
            handler(0);
        else
            choosePanel.Show(Input.PointerPosition / Screen.Size, curTiles.ConvertAll(record => record.Object.Name), handler);
    }

    /// <summary>Finds what no cell lists: a guide line, or a record that reaches over from the next cell.</summary>
    private void CastPickRay()
    {
        var (isDeleting, isTaking) = (Input.WasPressed(PointerButton.Secondary), Input.WasPressed());
        if (!isDeleting && !isTaking)
            return;
        if (Physics.Raycast(cam, Input.PointerPosition, 1 << cubeLayer)?.Object.Find<GridItem>() is not { } hit)
            return;

        var isGuide = hit.GetGridType() == GridType.GuideLine;
        if (isDeleting && isGuide)
        {
            Despawn(hit.tf);
            changed = true;
        }

        // While the list offers a choice, that choice would strand a record that was taken here.
        if (isTaking && (isGuide || curTiles.Count == 0))
            Pick(_curItem = hit);
    }
}
