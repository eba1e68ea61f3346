// Chapter 3: the salt festival. The trash room, the recipe's last pages, and the night at the brine pans.
@ending End3 id=3 label=結局三|结局三 name=替身|替身 start=End3_Start
@ending End4 id=4 label=結局四|结局四 name=碎玉|碎玉 start=End4_Start
@ending End5 id=5 label=結局五|结局五 name=歸還|归还 start=End5_Start
@ending End6 id=6 label=結局六|结局六 name=同行|同行 start=End6_Start

[Ch3_Start]
N: 冬至。鹽神祭，當日。
  | 冬至。盐神祭，当日。
  chapter=Chapter3 bg=Black fade bgm=BGM_Festival_Drums
N: 我是在衛生所的病床上醒來的。
  | 我是在卫生所的病床上醒来的。
  bg=Clinic_Hall fade wear=on
Wu/Nervous: 別動。村長的人今早在塘埂上撿到你，說你凍了一夜。
  | 别动。村长的人今早在塘埂上捡到你，说你冻了一夜。
Lin: 我的包呢？
  | 我的包呢？
Wu/Sad: 他們送你來的時候，就什麼都沒有了。
  | 他们送你来的时候，就什么都没有了。
  call=ClearInventory
N: 我摸了摸貼身的口袋。貼身收著的東西都還在，別的全沒了。
  | 我摸了摸贴身的口袋。贴身收着的东西都还在，别的全没了。
Wu/Nervous: 今晚是鹽神祭，全村人都要去鹽田。你……別去。
  | 今晚是盐神祭，全村人都要去盐田。你……别去。
Lin: 吳醫生，抽屜裡的東西，還是您自己說出來比較好。
  | 吴医生，抽屉里的东西，还是您自己说出来比较好。
Wu/Sad: ……等過了今晚。過了今晚，我什麼都說。
  | ……等过了今晚。过了今晚，我什么都说。

N: 小梅的鹹菜鋪子開在廟口，門前晾著一排排醃好的芥菜。
  | 小梅的咸菜铺子开在庙口，门前晾着一排排腌好的芥菜。
  bg=Village_Street fade bgm=BGM_Old_House
Mei/Smile: 來，嚐嚐。你外婆的方子，全村只有我學會了。
  | 来，尝尝。你外婆的方子，全村只有我学会了。
Lin: 外婆的方子……
  | 外婆的方子……
  call=CheckHaveRecipe road1=Ch3_RecipeNotes
Mei: 你外婆說，滷水要用井水，千萬不能用塘水。我一直不懂為什麼。
  | 你外婆说，卤水要用井水，千万不能用塘水。我一直不懂为什么。
  -> Ch3_Dog

[Ch3_RecipeNotes]
N: 我掏出那本《滷方》，翻到字跡最亂的幾頁，和小梅一起看。
  | 我掏出那本《卤方》，翻到字迹最乱的几页，和小梅一起看。
  propin=Prop_Recipe
Mei/Worried: 「塘水熬滷，滷發黑，雞飲之即死。鹽場夜裡往塘裡放苦滷，陳說是廢水，不礙事。」
  | 「塘水熬卤，卤发黑，鸡饮之即死。盐场夜里往塘里放苦卤，陈说是废水，不碍事。」
Lin: 「巧發燒，吳說要送縣城。陳不許，說檢查組要來，一個都不准走。」
  | 「巧发烧，吴说要送县城。陈不许，说检查组要来，一个都不准走。」
Mei/Shocked: 這……這是你外婆寫的？
  | 这……这是你外婆写的？
Lin: 最後一行：「我是接生婆，我認得那孩子的哭聲。我沒有救她。」
  | 最后一行：「我是接生婆，我认得那孩子的哭声。我没有救她。」
  call=unlockTrueEndBetty propout=Prop_Recipe
Mei/Sad: 難怪她再也不去鹽神祭。她不是不敢看，是沒臉看。
  | 难怪她再也不去盐神祭。她不是不敢看，是没脸看。
  give=Col_Harmonica

[Ch3_Dog]
N: 廟門口趴著一條黃狗，是蘇婆養的阿黃。它瘦得肋骨一根一根，盯著小梅塞到我手裡的饅頭。
  | 庙门口趴着一条黄狗，是苏婆养的阿黄。它瘦得肋骨一根一根，盯着小梅塞到我手里的馒头。
  bg=Temple_Yard fade sfx=SFX_Dog_Whine
choice: 把饅頭分給它
  | 把馒头分给它
  -> Ch3_FeedDog
choice: 揮手把它趕開
  | 挥手把它赶开
  -> Ch3_ShooDog

[Ch3_FeedDog]
N: 阿黃叼過饅頭，卻沒有吃，轉身就往鹽場那邊跑，跑幾步又回頭看我。
  | 阿黄叼过馒头，却没有吃，转身就往盐场那边跑，跑几步又回头看我。
  achieve=GoodBoy sfx=SFX_Dog_Bark
N: 它在老倉庫後牆根下刨了半天，刨出一把生鏽的鐵鑰匙。
  | 它在老仓库后墙根下刨了半天，刨出一把生锈的铁钥匙。
  bg=Salt_Warehouse fade give=TrashRoomKey
Su/Serious: 阿黃認得你外婆的味道。那是雜物間的鑰匙，她當年埋下的。
  | 阿黄认得你外婆的味道。那是杂物间的钥匙，她当年埋下的。
Su/Sad: 我守了二十年的廟，也守了二十年的嘴。你去吧，我替你看著人。
  | 我守了二十年的庙，也守了二十年的嘴。你去吧，我替你看着人。
game: Inv_SaltWarehouse
  banner
N: 雜物間裡堆滿了發黴的麻袋。最裡面那隻，口子上纏著紅線。
  | 杂物间里堆满了发霉的麻袋。最里面那只，口子上缠着红线。
  bg=Trash_Room cg=CG_Warehouse take=TrashRoomKey
N: 麻袋裡是一堆白森森的雞骨頭，和一本鹽場的排汙帳。
  | 麻袋里是一堆白森森的鸡骨头，和一本盐场的排污账。
  sfx=SFX_Bag_Rustle vibrate
Lin: 「十二月，苦滷三十擔，排入東塘。」……東塘，就是外婆屋後的那片塘。
  | 「十二月，苦卤三十担，排入东塘。」……东塘，就是外婆屋后的那片塘。
  cg=off call=unlockTrueEndHempbag give=Col_AbacusBead
N: 帳本最後一頁，夾著一張小孩子的畫：紅棉襖，布娃娃，和一個撐傘的男人。
  | 账本最后一页，夹着一张小孩子的画：红棉袄，布娃娃，和一个撑伞的男人。
  -> Ch3_Festival

[Ch3_ShooDog]
N: 阿黃縮了縮脖子，夾著尾巴跑遠了。
  | 阿黄缩了缩脖子，夹着尾巴跑远了。
  sfx=SFX_Dog_Whine
Su: 連狗都怕你。林家的孩子，心不能這麼硬。
  | 连狗都怕你。林家的孩子，心不能这么硬。

[Ch3_Festival]
N: 天黑了。鹽田上點起一排排火把，嗩吶和鑼鼓一起響起來。
  | 天黑了。盐田上点起一排排火把，唢呐和锣鼓一起响起来。
  bg=Brine_Pans_Night fade bgm=BGM_Festival_Drums cg=CG_Festival
Su: 鹽神祭要戴紙面具，鹽神看不見你的臉，就不會把你帶走。
  | 盐神祭要戴纸面具，盐神看不见你的脸，就不会把你带走。
  give=Col_PaperMask
choice: 戴上紙面具
  | 戴上纸面具
  outfit=Lin_Expression_Mask -> Ch3_Crowd
choice: 不戴，就這樣板著臉去
  | 不戴，就这样板着脸去
  outfit=Lin_Expression_NotSmile -> Ch3_Crowd

[Ch3_Crowd]
Lin: 二十年前的今晚，阿巧也在這片火光裡。
  | 二十年前的今晚，阿巧也在这片火光里。
  expr=Save
N: 人們把紙河燈放進鹽田的水渠，一盞一盞漂向東塘。
  | 人们把纸河灯放进盐田的水渠，一盏一盏漂向东塘。
  effect=Effect_Lantern_Glow
Mei/Sad: 阿林。你那時候才四歲，大概不記得了——那年鹽神祭，阿巧把她的河燈讓給了你。
  | 阿林。你那时候才四岁，大概不记得了——那年盐神祭，阿巧把她的河灯让给了你。
  effect=Effect_Lantern_Glow give=Col_RiverLantern
Lin: ……我記得一點紅色。一直以為是火把。
  | ……我记得一点红色。一直以为是火把。
  expr=Save
Chen/Smile: 林家姑娘也來了？好，好，鹽神保佑。
  | 林家姑娘也来了？好，好，盐神保佑。
  cg=off
Lin: 陳村長，七六年冬天塘裡的水，也是鹽神保佑的嗎？
  | 陈村长，七六年冬天塘里的水，也是盐神保佑的吗？
  expr=Save
Chen/Angry: ……你說什麼？
  | ……你说什么？
Chen/Angry: 你外婆老糊塗了，寫的東西一個字都不能信。
  | 你外婆老糊涂了，写的东西一个字都不能信。
Lin: 我沒說是外婆寫的。
  | 我没说是外婆写的。
  expr=Save vibrate
N: 火把一支接一支地滅了。風從東塘那邊吹過來，帶著一股死雞的腥味。
  | 火把一支接一支地灭了。风从东塘那边吹过来，带着一股死鸡的腥味。
  bgm=Stop sfx=SFX_Wind_Howl effect=Effect_Fog
Qiao: 姐姐。
  | 姐姐。
  bg=Brine_Pans_Night cg=CG_Qiao_Pans voice=Voice_Qiao_Sister bgm=BGM_Dread
Chen/Scared: 不、不可能……她早就……
  | 不、不可能……她早就……
Qiao: 叔叔，水好冷。你為什麼不拉我上來？
  | 叔叔，水好冷。你为什么不拉我上来？
  vibrate
N: 阿巧的腳下，鹽田的水一寸寸結成白霜，向我們漫過來。
  | 阿巧的脚下，盐田的水一寸寸结成白霜，向我们漫过来。
  effect=Effect_Frost
Lin: 阿巧，等一等——
  | 阿巧，等一等——
  expr=Save call=CheckTrueEnd road1=Ch3_TrueHint -> Ch3_Confront

[Ch3_TrueHint]
N: 恍惚間，我聽見外婆的聲音，就在耳邊。
  | 恍惚间，我听见外婆的声音，就在耳边。
  effect=Effect_Fog voice=Voice_Grandma_Whisper
_: 阿林，鹽底下還有一隻鐵盒子。等這一切過去，你去把它挖出來。
  | 阿林，盐底下还有一只铁盒子。等这一切过去，你去把它挖出来。
  as=外婆的聲音|外婆的声音
N: 聲音散了。手心裡留下一粒鹽，亮得像一顆星。
  | 声音散了。手心里留下一粒盐，亮得像一颗星。
  give=Col_SaltCrystal

[Ch3_Confront]
Qiao: 姐姐身上，有我的東西嗎？
  | 姐姐身上，有我的东西吗？
  cg=CG_Qiao_Pans call=JadeNecklaceDetermination road1=Ch3_Necklace road2=End4_Start road3=End3_Start

[Ch3_Necklace]
Qiao/Sad: 那是媽媽給我的。我掉在水裡，怎麼找也找不到。
  | 那是妈妈给我的。我掉在水里，怎么找也找不到。
  propin=Prop_JadeNecklace
Lin: 阿巧，這個……
  | 阿巧，这个……
choice: 把項鍊還給她
  | 把项链还给她
  -> Ch3_Give
choice: 攥緊項鍊，這是唯一的證據
  | 攥紧项链，这是唯一的证据
  -> Ch3_Keep

[Ch3_Give]
N: 我把項鍊放進她冰冷的手心。
  | 我把项链放进她冰冷的手心。
  call=isGivenJadeNecklace take=JadeNecklace propout=Prop_JadeNecklace
  -> Ch3_Decide

[Ch3_Keep]
N: 我把項鍊攥得更緊了。玉墜硌著掌心，疼得發燙。
  | 我把项链攥得更紧了。玉坠硌着掌心，疼得发烫。
  call=notGivenJadeNecklace propout=Prop_JadeNecklace

[Ch3_Decide]
Qiao: ……
  | ……
  call=LastEndDetermination road1=End5_Start road2=End6_Start

[End3_Start]
Qiao/Smile: 沒有呀。那姐姐陪我吧。
  | 没有呀。那姐姐陪我吧。
  bg=Brine_Pans_Night cg=CG_Qiao_Hand bgm=BGM_Dread
N: 她牽住我的手。她的手很小，冷得像一塊鹽。
  | 她牵住我的手。她的手很小，冷得像一块盐。
  vibrate effect=Effect_Frost
N: 第二年的鹽神祭上，有人說，霧裡看見兩個穿紅棉襖的女孩，手牽著手。
  | 第二年的盐神祭上，有人说，雾里看见两个穿红棉袄的女孩，手牵着手。
  bg=Marsh_Dusk fade cg=off
C: 結局三　替身
  | 结局三　替身
  ending=End3

[End4_Start]
Qiao/Angry: 不是這個！不是這個！
  | 不是这个！不是这个！
  bg=Brine_Pans_Night cg=CG_Qiao_Pans vibrate
N: ……
  | ……
  box=Off anim=JadeRingBreakVideo sfx=SFX_Jade_Crack
N: 外婆的玉戒指碎成了三瓣。白霜停在我的腳尖前，再也沒有往前一寸。
  | 外婆的玉戒指碎成了三瓣。白霜停在我的脚尖前，再也没有往前一寸。
  box=On cg=off effect=Effect_Crack take=JadeRing
N: 阿巧不見了。陳村長癱坐在鹽田裡，嘴裡反反覆覆只念一句：「雞瘟，是雞瘟。」
  | 阿巧不见了。陈村长瘫坐在盐田里，嘴里反反复复只念一句：「鸡瘟，是鸡瘟。」
N: 第二天一早，我坐上了頭班車。車窗外的東塘平平靜靜，像什麼都沒有發生過。
  | 第二天一早，我坐上了头班车。车窗外的东塘平平静静，像什么都没有发生过。
  bg=Bus_Window fade bgm=BGM_Marsh_Wind
Lin/Sad: 外婆替我擋了這一次。可阿巧還在水裡。
  | 外婆替我挡了这一次。可阿巧还在水里。
C: 結局四　碎玉
  | 结局四　碎玉
  ending=End4 menubg=Festival

[End5_Start]
N: ……
  | ……
  box=Off anim=FongToJadeNecklace bgm=BGM_Dawn
Qiao/Smile: 謝謝姐姐。我可以回家了。
  | 谢谢姐姐。我可以回家了。
  box=On cg=CG_Qiao_Light voice=Voice_Qiao_Thanks
N: 她的身影化成一縷青光，縮回了那塊玉墜裡。玉墜落在鹽田上，叮的一聲。
  | 她的身影化成一缕青光，缩回了那块玉坠里。玉坠落在盐田上，叮的一声。
  sfx=SFX_Jade_Chime effect=Effect_Salt_Sparkle
N: 陳村長跪在地上，把二十年前那一夜的事，一五一十都說了出來。天一亮，他說要去縣裡自首。
  | 陈村长跪在地上，把二十年前那一夜的事，一五一十都说了出来。天一亮，他说要去县里自首。
  cg=off bg=Brine_Pans_Dawn fade
Wu/Sad: 我也去。我給縣裡寫信。這封信，我欠了二十年。
  | 我也去。我给县里写信。这封信，我欠了二十年。
Lin: 外婆，阿巧回家了。
  | 外婆，阿巧回家了。
C: 結局五　歸還
  | 结局五　归还
  ending=End5 menubg=Dawn

[End6_Start]
Qiao/Smile: 姐姐不還給我，那我就跟著姐姐。
  | 姐姐不还给我，那我就跟着姐姐。
  bg=Brine_Pans_Night cg=CG_Qiao_Pans voice=Voice_Qiao_Sister
N: 我回到了城裡。項鍊鎖在抽屜裡，每天晚上，抽屜裡都有濕漉漉的水聲。
  | 我回到了城里。项链锁在抽屉里，每天晚上，抽屉里都有湿漉漉的水声。
  bg=Darkroom fade cg=off bgm=BGM_Dread sfx=SFX_Water_Drip
N: 我沖洗出來的每一張照片裡，角落都站著一個穿紅棉襖的小女孩。
  | 我冲洗出来的每一张照片里，角落都站着一个穿红棉袄的小女孩。
  cg=CG_Photo_Red
Qiao: 姐姐，我們什麼時候回家呀？
  | 姐姐，我们什么时候回家呀？
  vibrate
C: 結局六　同行
  | 结局六　同行
  ending=End6
