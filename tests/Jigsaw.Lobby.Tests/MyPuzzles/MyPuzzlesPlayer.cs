namespace Jigsaw.Lobby.Tests.MyPuzzles;

/// <summary>What the tests of my puzzles and of the ways back into a puzzle have a player do.</summary>
static class MyPuzzlesPlayer
{
    public const string InProgress = MineScrollContent.LeftName, Finished = MineScrollContent.RightName;

    const int UnlockedPackages = 4;

    extension(Player player)
    {
        public Player OpenMyPuzzles() => player.Click("Button_down/mine").WaitFor("left_btn").Wait(0.5);

        /// <summary>Starts a picture of the first package, places some pieces and goes back to the lobby.</summary>
        public Player PlayAndLeave(int picture, params int[] pieces) =>
            player.StartPuzzle(picture: picture).DragHome(pieces).LeavePuzzle();

        public Player WaitForResumedBoard() =>
            player.WaitFor("battleSettingBtn").WaitUntilGone(GameDef.LoadBigImageLayer).WaitForBoard();

        public Player LeavePuzzle() =>
            player.Click("battleSettingBtn").Click("exitBtn").WaitUntilGone("battleSettingBtn").Wait(0.5);

        /// <summary>Records pictures in progress. The first has 1 piece placed, the second 2, and so on.</summary>
        public Player WithPuzzlesInProgress(int count)
        {
            for (int number = 0; number < count; number++)
            {
                (int index, int package) = Math.DivRem(number, UnlockedPackages);
                string id = $"{package + 1}";
                UserDataManager.GetInstance().SetProgressData(new($"{id}_{index}", id, index, number + 1, 432, 0, 1, 2, 1));
            }
            return player;
        }

        public Player ClickCell(string list, int index, string part = "") =>
            player.Click($"{list}/Viewport/Content/{RecycledCell.NameFor(index)}{part}");

        public Player DeleteCells(params int[] indexes)
        {
            player.Click("show_del_btn");
            foreach (int index in indexes)
                player.ClickCell(InProgress, index);
            return player.Click("delete_btn_all/delete_btn").Click("pop/delete_btn").WaitUntilGone(GameDef.MineDeletePopLayer);
        }
    }

    public static MineScrollContent ListNamed(string name) =>
        GameUIManager.GetInstance().GetUIView<MineLayer>()!.ViewRoot.FindDeep(name)!.Require<MineScrollContent>();

    /// <summary>The progress texts of the live cells, from the top.</summary>
    public static string[] ProgressTexts() =>
    [
        .. ListNamed(InProgress).MyScrollContent.GetAllInChildren<MineScrollItem>().Where(cell => cell.Index >= 0)
            .OrderBy(cell => cell.Index).Select(cell => cell.Object.GetInChildren<Label>()!.Text),
    ];
}
