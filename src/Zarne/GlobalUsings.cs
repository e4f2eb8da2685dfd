// The shared UI, quest and battle folders carry their own sub-namespaces; code across the game, and every
// project that links this file, reaches their types without a using line per folder; a project may need only some.
#pragma warning disable IDE0005
global using Zarne.Battle.Slots;
global using Zarne.Battle.States;
global using Zarne.Home.Info.Parts;
global using Zarne.Master.Enums;
global using Zarne.Quest.Hud.Result;
global using Zarne.Quest.Items;
global using Zarne.Quest.Pause;
global using Zarne.Quest.Pools;
global using Zarne.Quest.Resume;
global using Zarne.Quest.Score;
global using Zarne.Quest.Views;
global using Zarne.UI.FilterSort;
global using Zarne.UI.Icons;
global using Zarne.UI.Images;
global using Zarne.UI.Images.RenderTextures;
global using Zarne.UI.Popups;
global using Zarne.UI.Popups.Small;
global using Zarne.UI.Templates;
global using Zarne.UI.Widgets;
global using Zarne.UI.Widgets.Cloning;
global using Zarne.UI.Widgets.Components;
global using Zarne.UI.Widgets.DragDrop;
global using Zarne.UI.Widgets.FeatureUnitImage;
global using Zarne.UI.Widgets.Fitters;
global using Zarne.UI.Widgets.Gauges;
global using Zarne.UI.Widgets.Maps;
global using Zarne.UI.Widgets.Paging;
global using Zarne.UI.Widgets.PanZoom;
global using Zarne.UI.Widgets.Scrolling;
global using Zarne.UI.Widgets.Touch;
