global using Trivo.LocalServer.Data;
global using Trivo.LocalServer.Rules;
global using Trivo.LocalServer.Storage;
global using TrivoService.SharedClasses.DTO.PowerUp;
global using TrivoService.SharedClasses.DTO.Resource;
global using TrivoService.SharedClasses.SharedTypes.Error;
global using VelnoraPlatform.Lumbra.Core;
global using Bundle = System.Collections.Generic.OrderedDictionary<TrivoService.SharedClasses.DTO.Resource.ResourceItemDto, int>;
