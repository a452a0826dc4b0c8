// Every file of this project sees these namespaces; a new folder adds its namespace here.
global using Towerward.Engine;
global using Towerward.Engine.Ads;
global using Towerward.Engine.Animation;
global using Towerward.Engine.Audio;
global using Towerward.Engine.Particles;
global using Towerward.Engine.Physics;
global using Towerward.Engine.Rendering;
global using Towerward.Engine.Replays;
global using Towerward.Engine.Typography;
global using Towerward.Engine.UI;
global using Towerward.Engine.Web;
global using Towerward.Engine.Hosts.Desktop;
global using Towerward.Engine.Hosts.Headless;
