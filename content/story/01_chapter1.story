// Chapter 1: Lin comes home to the salt-marsh village for her grandmother's funeral.
@ending End1 id=1 label=結局一|结局一 name=頭班車|头班车 start=End1_Start

[Ch1_Start]
N: 一九九六年，冬。
  | 一九九六年，冬。
  chapter=Chapter1 bg=Black bgm=BGM_Marsh_Wind box=On
N: 接到電報的第三天，我才坐上回鹽沼村的末班車。
  | 接到电报的第三天，我才坐上回盐沼村的末班车。
  bg=Bus_Window fade propin=Prop_Telegram sfx=SFX_Bus_Engine
N: 電報上只有七個字：外婆病故速歸蘇。
  | 电报上只有七个字：外婆病故速归苏。
Lin/Sad: 七個字，一個標點都沒有。發電報的人，一個字也捨不得多花。
  | 七个字，一个标点都没有。发电报的人，一个字也舍不得多花。
  propout=Prop_Telegram
Lin: 我已經六年沒回來了。
  | 我已经六年没回来了。
_: 姑娘，鹽沼村到了。再往前，就只剩蘆葦了。
  | 姑娘，盐沼村到了。再往前，就只剩芦苇了。
  as=司機|司机 sfx=SFX_Bus_Brake
N: 車門一開，鹹腥的風灌了進來。夕陽沉在鹽田盡頭，像一塊正在化開的紅糖。
  | 车门一开，咸腥的风灌了进来。夕阳沉在盐田尽头，像一块正在化开的红糖。
  bg=Marsh_Dusk fade cg=CG_Arrival bgm=BGM_Marsh_Dusk
N: 霧從蘆葦蕩那頭漫過來，一寸一寸吞掉田埂。
  | 雾从芦苇荡那头漫过来，一寸一寸吞掉田埂。
  effect=Effect_Fog
Lin: ……還是老樣子。
  | ……还是老样子。
  cg=off effect=Effect_Fog give=Col_BusTicket

Mei/Smile: 阿林！真的是你！
  | 阿林！真的是你！
  bg=Village_Street voice=Voice_Mei_Greeting
Mei: 我在村口等了兩班車，還以為你不回來了。
  | 我在村口等了两班车，还以为你不回来了。
Lin/Smile: 小梅……你一點都沒變。
  | 小梅……你一点都没变。
Mei/Sad: 你外婆的事，節哀。她走得很安靜，是蘇婆早上發現的。
  | 你外婆的事，节哀。她走得很安静，是苏婆早上发现的。
Lin: 蘇婆？
  | 苏婆？
Mei: 廟裡的蘇婆，就住你外婆隔壁。這幾天靈堂都是她在張羅。
  | 庙里的苏婆，就住你外婆隔壁。这几天灵堂都是她在张罗。
Mei/Worried: 天快黑了，先回屋吧。還有——天黑以後，別往蘆葦蕩那邊看。
  | 天快黑了，先回屋吧。还有——天黑以后，别往芦苇荡那边看。
Lin: 為什麼？
  | 为什么？
Mei/Worried: ……村裡的老規矩。你小時候也聽過的。
  | ……村里的老规矩。你小时候也听过的。

choice: 跟小梅回外婆家
  | 跟小梅回外婆家
  -> Ch1_House

[Ch1_House]
N: 外婆的屋子在村子最東頭，屋後就是鹽田。
  | 外婆的屋子在村子最东头，屋后就是盐田。
  bg=Grandma_House fade bgm=BGM_Old_House
N: 門楣上掛著白布，堂屋正中擺著靈位。香快燒完了。
  | 门楣上挂着白布，堂屋正中摆着灵位。香快烧完了。
  sfx=SFX_Door_Creak
Su: 你就是阿林吧。跟你外婆年輕時一個模樣。
  | 你就是阿林吧。跟你外婆年轻时一个模样。
Lin: 蘇婆好。這些天麻煩您了。
  | 苏婆好。这些天麻烦您了。
Su: 麻煩什麼。你外婆接生了半個村子的孩子，她走了，總得有人替她守著。
  | 麻烦什么。你外婆接生了半个村子的孩子，她走了，总得有人替她守着。
Su/Serious: 明天出殯。今晚你守靈，長明燈不能滅。
  | 明天出殡。今晚你守灵，长明灯不能灭。
Su/Serious: 還有，夜裡要是有人敲門，先問是誰。不應聲的，別開。
  | 还有，夜里要是有人敲门，先问是谁。不应声的，别开。
Lin: ……這也是老規矩？
  | ……这也是老规矩？
Su: 是老規矩。
  | 是老规矩。
  sfx=SFX_Door_Close

N: 蘇婆走後，我翻開外婆的衣櫃，找一身守靈穿的衣服。
  | 苏婆走后，我翻开外婆的衣柜，找一身守灵穿的衣服。
choice: 把頭髮挽成髻
  | 把头发挽成髻
  outfit=Lin_Head_Bun -> Ch1_Dress
choice: 就這樣披著頭髮
  | 就这样披着头发
  outfit=Lin_Head_LongHair -> Ch1_Dress

[Ch1_Dress]
N: 衣櫃最底下壓著兩件衣服：一件是外婆的素色舊衫，一件是小梅硬塞給我的碎花裙。
  | 衣柜最底下压着两件衣服：一件是外婆的素色旧衫，一件是小梅硬塞给我的碎花裙。
choice: 穿外婆的素色衫
  | 穿外婆的素色衫
  outfit=Lin_Body_YinCloth -> Ch1_Dressed
choice: 穿小梅的碎花裙
  | 穿小梅的碎花裙
  outfit=Lin_Body_BettyCloth -> Ch1_Dressed

[Ch1_Dressed]
Lin: 這樣就行了。外婆，我回來了。
  | 这样就行了。外婆，我回来了。
  wear=on
N: 鏡子裡的人影，比我自己更像外婆一些。
  | 镜子里的人影，比我自己更像外婆一些。
  give=Col_OldPhoto
N: 長明燈旁邊擱著半盒火柴。守靈的人，手邊總得有火。
  | 长明灯旁边搁着半盒火柴。守灵的人，手边总得有火。
  give=Matches

N: 夜深了。長明燈的火苗忽然矮了一截。
  | 夜深了。长明灯的火苗忽然矮了一截。
  bg=Grandma_House_Night fade bgm=Stop sfx=SFX_Wind_Howl
N: 咚，咚，咚。
  | 咚，咚，咚。
  sfx=SFX_Knock vibrate
Lin/Scared: ……誰？
  | ……谁？
N: 沒有人回答。門縫底下滲進來一線水，濕漉漉的，帶著鹽的味道。
  | 没有人回答。门缝底下渗进来一线水，湿漉漉的，带着盐的味道。
  effect=Effect_Wet_Floor

choice: 開門
  | 开门
  -> Ch1_OpenDoor
choice: 守著燈，不出聲
  | 守着灯，不出声
  -> Ch1_Stay
choice: 從後門走，去趕天亮前的頭班車
  | 从后门走，去赶天亮前的头班车
  -> End1_Start

[Ch1_OpenDoor]
N: 門外只有霧。
  | 门外只有雾。
  sfx=SFX_Door_Creak bgm=BGM_Dread
N: 霧裡站著一個小女孩，穿著紅棉襖，赤著腳，腳踝上全是白花花的鹽霜。
  | 雾里站着一个小女孩，穿着红棉袄，赤着脚，脚踝上全是白花花的盐霜。
  cg=CG_RedJacket fade vibrate
Qiao: 姐姐，你看見我的娃娃了嗎？
  | 姐姐，你看见我的娃娃了吗？
  as=紅衣女孩|红衣女孩 voice=Voice_Qiao_Doll
Lin/Scared: 你……你是誰家的孩子？這麼冷的天——
  | 你……你是谁家的孩子？这么冷的天——
Qiao/Smile: 外婆說，你會回來的。
  | 外婆说，你会回来的。
  as=紅衣女孩|红衣女孩
N: 一陣風颳過。霧散開的時候，門口只剩一串小小的濕腳印，一直通向蘆葦蕩。
  | 一阵风刮过。雾散开的时候，门口只剩一串小小的湿脚印，一直通向芦苇荡。
  cg=off anim=Timeline_FogRoll sfx=SFX_Wind_Howl
Lin: ……外婆？
  | ……外婆？
  -> Ch1_Dawn

[Ch1_Stay]
N: 我攥著火柴守在燈旁，一聲也不敢出。
  | 我攥着火柴守在灯旁，一声也不敢出。
  bgm=BGM_Dread
_: 姐姐，開門呀……
  | 姐姐，开门呀……
  as=門外的聲音|门外的声音 voice=Voice_Qiao_Door
_: 外婆說，你會回來的。
  | 外婆说，你会回来的。
  as=門外的聲音|门外的声音 vibrate
N: 火苗猛地一跳，又穩住了。門外再沒有聲音。
  | 火苗猛地一跳，又稳住了。门外再没有声音。
N: 天快亮時我才敢看一眼門縫：門檻上擺著一枚鹽粒攢成的小球，像是小孩子捏的。
  | 天快亮时我才敢看一眼门缝：门槛上摆着一枚盐粒攒成的小球，像是小孩子捏的。
  give=Col_SaltBall
  -> Ch1_Dawn

[Ch1_Dawn]
N: 天亮了。出殯的嗩吶從村口一路吹過來。
  | 天亮了。出殡的唢呐从村口一路吹过来。
  bg=Village_Street fade cg=CG_Funeral bgm=BGM_Funeral sfx=SFX_Suona
Su/Serious: 門口這串濕腳印……夜裡有人來過？
  | 门口这串湿脚印……夜里有人来过？
  cg=off
Lin: 有個小女孩，一直叫我姐姐。蘇婆，她是誰？
  | 有个小女孩，一直叫我姐姐。苏婆，她是谁？
Su/Sad: ……阿巧。
  | ……阿巧。
N: 蘇婆念出這個名字的時候，像是咬到了一塊碎玻璃。
  | 苏婆念出这个名字的时候，像是咬到了一块碎玻璃。
Su/Sad: 二十年前，鹽神祭那一夜，阿巧走進蘆葦蕩，再沒出來。那年她七歲。
  | 二十年前，盐神祭那一夜，阿巧走进芦苇荡，再没出来。那年她七岁。
Su: 人沒撈著，只撈上來一隻布鞋。你外婆在岸上找了三天三夜。
  | 人没捞着，只捞上来一只布鞋。你外婆在岸上找了三天三夜。
Lin: 二十年前的孩子，怎麼會……
  | 二十年前的孩子，怎么会……
Su/Serious: 別問了。今天先送你外婆上山。
  | 别问了。今天先送你外婆上山。

Chen/Smile: 哎呀，這就是林家的外孫女吧？節哀，節哀。
  | 哎呀，这就是林家的外孙女吧？节哀，节哀。
  voice=Voice_Chen_Greeting
Su: 陳村長。
  | 陈村长。
Chen/Smile: 你外婆是村裡的老功臣，喪事的錢村裡出。有什麼難處，儘管來找我。
  | 你外婆是村里的老功臣，丧事的钱村里出。有什么难处，尽管来找我。
Chen: 對了，聽說你在城裡照相？咱們村子窮，沒什麼好拍的。拍完了，早點回城裡去吧。
  | 对了，听说你在城里照相？咱们村子穷，没什么好拍的。拍完了，早点回城里去吧。
Lin: ……謝謝村長。
  | ……谢谢村长。
Chen: 蘆葦蕩那邊就別去了，塘深，去年還淹死過一頭牛。
  | 芦苇荡那边就别去了，塘深，去年还淹死过一头牛。
  sfx=SFX_Footsteps

Su: 你外婆留了東西給你。
  | 你外婆留了东西给你。
  bg=Grandma_House fade
Su: 這枚玉戒指，她戴了一輩子。她說，要是哪天阿巧回來找她，就讓你戴著。
  | 这枚玉戒指，她戴了一辈子。她说，要是哪天阿巧回来找她，就让你戴着。
  propin=Prop_JadeRing
Lin: 阿巧……回來找她？
  | 阿巧……回来找她？

choice: 接過戒指戴上
  | 接过戒指戴上
  -> Ch1_Ring
choice: 請蘇婆替外婆收著
  | 请苏婆替外婆收着
  -> Ch1_NoRing

[Ch1_Ring]
N: 戒指套上手指，冰涼冰涼的，大小剛好。
  | 戒指套上手指，冰凉冰凉的，大小刚好。
  give=JadeRing propout=Prop_JadeRing
Su/Serious: 我只是傳話的人。你外婆的屋子，你自己去收拾吧。
  | 我只是传话的人。你外婆的屋子，你自己去收拾吧。
  -> Ch1_Tidy

[Ch1_NoRing]
Su/Sad: ……也好。你外婆的東西，我替她收著。
  | ……也好。你外婆的东西，我替她收着。
  propout=Prop_JadeRing
Su/Serious: 你外婆的屋子，你自己去收拾吧。
  | 你外婆的屋子，你自己去收拾吧。

[Ch1_Tidy]

N: 外婆的東西不多，卻每一樣都收得整整齊齊。
  | 外婆的东西不多，却每一样都收得整整齐齐。
game: Inv_GrandmaHouse
  banner
N: 五斗櫃最下層有一本油膩膩的小冊子，封皮上寫著《滷方》。
  | 五斗柜最下层有一本油腻腻的小册子，封皮上写着《卤方》。
  bg=Grandma_House
N: 翻開來，前半本是醃鹹菜、滷鴨蛋的方子，後半本的字跡卻越來越亂。
  | 翻开来，前半本是腌咸菜、卤鸭蛋的方子，后半本的字迹却越来越乱。
Lin/Worried: 「七六年冬，塘水發苦，雞先死，孩子後病。」……這是什麼意思？
  | 「七六年冬，塘水发苦，鸡先死，孩子后病。」……这是什么意思？

choice: 把冊子揣進懷裡
  | 把册子揣进怀里
  -> Ch1_TakeRecipe
choice: 放回櫃子裡，不該看的別看
  | 放回柜子里，不该看的别看
  -> Ch1_LeaveRecipe

[Ch1_TakeRecipe]
Lin: 外婆的字，我想帶在身邊。
  | 外婆的字，我想带在身边。
  give=Recipe -> Ch1_Key

[Ch1_LeaveRecipe]
Lin: ……還是放回去吧。外婆不讓我看的東西，總有她的道理。
  | ……还是放回去吧。外婆不让我看的东西，总有她的道理。

[Ch1_Key]
N: 櫃子抽屜的夾層裡，藏著一把小銅鑰匙，拴著褪色的紅布條，布條上寫著「衛生所」。
  | 柜子抽屉的夹层里，藏着一把小铜钥匙，拴着褪色的红布条，布条上写着「卫生所」。
  give=DrawerKey
Lin: 衛生所……外婆以前在衛生所幫吳醫生接生。
  | 卫生所……外婆以前在卫生所帮吴医生接生。
Lin/Worried: 外婆，你到底想告訴我什麼？
  | 外婆，你到底想告诉我什么？
N: 窗外的蘆葦蕩裡，好像有一點紅，一閃就不見了。
  | 窗外的芦苇荡里，好像有一点红，一闪就不见了。
  effect=Effect_Fog sfx=SFX_Child_Laugh
C: 第一章　歸鄉　完
  | 第一章　归乡　完
  clear=Chapter1 next=Chapter2 menubg=Marsh

[End1_Start]
N: 我沒有回頭。
  | 我没有回头。
  bg=Bus_Window fade bgm=BGM_Marsh_Wind
N: 頭班車搖搖晃晃開出村子的時候，天剛濛濛亮。
  | 头班车摇摇晃晃开出村子的时候，天刚蒙蒙亮。
  sfx=SFX_Bus_Engine
N: 車窗上結滿了霧水。我用袖子去擦，卻擦出一個小小的手印——是從外面按上來的。
  | 车窗上结满了雾水。我用袖子去擦，却擦出一个小小的手印——是从外面按上来的。
  vibrate effect=Effect_Handprint
_: 姐姐，你還會回來的，對吧？
  | 姐姐，你还会回来的，对吧？
  as=車窗外的聲音|车窗外的声音 voice=Voice_Qiao_Door
C: 結局一　頭班車
  | 结局一　头班车
  ending=End1
