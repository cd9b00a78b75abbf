// Tests reach into every area, whether or not one of them needs it today.
#pragma warning disable IDE0005
global using Vistoran.Composition;
global using Vistoran.Content;
global using Vistoran.Core;
global using Vistoran.Editing;
global using Vistoran.Mobile;
global using Vistoran.Platform.Input;
global using Vistoran.Platform.Interface;
global using Vistoran.Platform.Navigation;
global using Vistoran.Platform.Physics;
global using Vistoran.Platform.Rendering;
global using Vistoran.Platform.Web;
global using Vistoran.Social;
global using Vistoran.Space;
global using Vistoran.Visiting;
