global using Jigsaw.Engine.Assets;
global using Jigsaw.Engine.Basics;
global using Jigsaw.Engine.Hosting;
global using Jigsaw.Engine.Scene;
global using Jigsaw.Engine.Tasks;
global using Jigsaw.Engine.Animation;
global using Jigsaw.Engine.Tweening;
