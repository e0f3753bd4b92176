namespace WordSearch.Game; internal static class GameAssembly { }
