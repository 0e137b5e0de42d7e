global using System.Numerics;
global using Quendale.Engine.Drawing;
global using Quendale.Engine.Scenes;
