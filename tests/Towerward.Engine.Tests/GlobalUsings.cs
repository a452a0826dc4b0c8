// The tests' own folders; the engine's namespaces come from its GlobalUsings.cs, linked in the project.
global using Towerward.Engine.Tests.Ads;
global using Towerward.Engine.Tests.Physics;
global using Towerward.Engine.Tests.Support;
global using Towerward.Engine.Tests.UI;
