global using BRISKEL.Tools.Wrapper;
global using Jigsaw.Game.Platform;
