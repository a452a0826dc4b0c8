global using Towerward.Content.Art;
