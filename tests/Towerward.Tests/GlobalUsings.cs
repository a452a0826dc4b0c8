// The tests' own folders; the engine's and the game's namespaces come from their GlobalUsings.cs, linked in the project.
global using Towerward.Tests.Ads;
global using Towerward.Tests.Audio;
global using Towerward.Tests.Combo;
global using Towerward.Tests.Core;
global using Towerward.Tests.Foundation;
global using Towerward.Tests.Fx;
global using Towerward.Tests.Physics;
global using Towerward.Tests.Road;
global using Towerward.Tests.Ending;
global using Towerward.Tests.GameOver;
global using Towerward.Tests.Save;
global using Towerward.Tests.Support;
global using Towerward.Tests.Targets;
global using Towerward.Tests.Typography;
global using Towerward.Tests.UI;
global using Towerward.Tests.Window;
global using Towerward.Tests.Menus;
global using Towerward.Tests.Memories;
global using Towerward.Tests.Replays;
// The engine tests' helpers, linked in the project.
global using Towerward.Engine.Tests.Ads;
global using Towerward.Engine.Tests.Support;
global using Towerward.Engine.Tests.UI;
